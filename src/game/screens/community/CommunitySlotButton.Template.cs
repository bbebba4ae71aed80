using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class CommunitySlotButton
{
    private const float THUMBNAIL_HEIGHT = 256;

    // The least that the rating takes, so that the toggles of short figures stand in line from tile to tile.
    private const float RATING_WIDTH = 88;
    private const float OPEN_WIDTH = 200;

    // In the canvas's proportions.
    private static readonly Vector2 s_ThumbnailSize =
        new(THUMBNAIL_HEIGHT * CanvasSetup.Size.X / CanvasSetup.Size.Y, THUMBNAIL_HEIGHT);

    /// <summary>
    /// As many texels as the frame shows on this display, and never fewer than the game's own thumbnails have, so that
    /// those are shown exactly as they were saved. The community takes far larger pictures, whose other texels a tile
    /// would only keep in memory.
    /// </summary>
    private static Vector2Int LargestThumbnail
    {
        get
        {
            var shown = s_ThumbnailSize * Display.Scale;
            return new Vector2Int(
                Math.Max((int)MathF.Ceiling(shown.X), CanvasSetup.Size.X),
                Math.Max((int)MathF.Ceiling(shown.Y), CanvasSetup.Size.Y));
        }
    }

    /// <summary>What the list's pool makes its tiles of.</summary>
    internal static Template Tile => new(Build);

    private static SceneObject Build()
    {
        var tile = new CommunitySlotButton
        {
            m_NameText = Ui.Value("", Theme.Heading with { Size = 44 }).Lines(1),
            m_AuthorText = Ui.Value("", Theme.Small).Lines(1),
            m_RatingText = Ui.Value("0", Theme.Strong).Centered().Lines(1),
            m_LoadingIcon = LoadingIcon.Build(size: 64),
            m_Image = Ui.Picture(),
            m_DeleteButton = Ui.IconButton(Icons.Trash, Theme.SunkenButton).Named("Delete")
                .Size(Theme.SMALLEST_TARGET, Theme.SMALLEST_TARGET),
            m_OpenButton = Ui.Button(Terms.COMMUNITY_OPEN, style: Theme.BlueButton).Named("Open").Grow(0)
                .Size(OPEN_WIDTH, Theme.SMALLEST_TARGET),
        };

        // Dark until the picture comes.
        var thumbnail = Ui.Stack(
                Ui.Box(Theme.Background, corner: 0),
                tile.m_Image,
                tile.m_LoadingIcon.Placed(Anchor.Center, Vector2.Zero, new Vector2(64)))
            .Size(s_ThumbnailSize.X, s_ThumbnailSize.Y);
        return Ui.Card(
                thumbnail,
                Ui.Column(
                    Ui.Column(tile.m_NameText, tile.m_AuthorText).Spaced(4),
                    Ui.Spacer(),
                    Ui.Row(
                        RateLevelPanel.Build(
                            out tile.m_RateLevelPanel, Ui.Stack(Ui.Spacer().Width(RATING_WIDTH), tile.m_RatingText)),
                        Ui.Spacer(),
                        tile.m_DeleteButton,
                        tile.m_OpenButton).Spaced(Theme.SMALL_GAP)).Spaced(Theme.SMALL_GAP).Grow())
            .Named("Level").Height(THUMBNAIL_HEIGHT + 2 * Theme.GAP).With(tile).SceneObject;
    }
}
