using System.Globalization;
using Haldmere.Game.Utils;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>A level's button in the level menu: its number and its goal, locked or marked as done.</summary>
internal sealed class CampaignLevelTile
{
    private const float PICTURE_HEIGHT = 280;

    private readonly int m_Index;
    private Image m_Lock = null!;
    private Image m_Done = null!;

    private CampaignLevelTile(int index) => m_Index = index;

    public Button Button { get; private set; } = null!;

    public static CampaignLevelTile Build(int index, CampaignLevel level)
    {
        var tile = new CampaignLevelTile(index);
        var goal = level.Objectives is [var first, ..] ? first.Material.RequireSettings().ToolName : "";
        var picture = Ui.Picture();
        var number = Ui.Value((index + 1).ToString(CultureInfo.InvariantCulture), Theme.Heading).Lines(1);
        tile.Button = Ui.Clickable(Ui.Column(
                Ui.Stack(Ui.Box(Theme.Background, corner: 0), picture)
                    .Size(PICTURE_HEIGHT * CanvasSetup.Size.X / CanvasSetup.Size.Y, PICTURE_HEIGHT).At(Anchor.Center),
                Ui.Row(number, Ui.Text(goal, Theme.Small).Lines(1).Grow()).Spaced(Theme.SMALL_GAP).Height(56))
                .Spaced(Theme.SMALL_GAP).Padded(16).Backed(Theme.Raised))
            .Named(FormattableString.Invariant($"Level {index + 1}"))
            .Containing(
                tile.m_Lock = Ui.Icon(Icons.Lock, 40).Tinted(Theme.Muted)
                    .Placed(Anchor.TopRight, new Vector2(-16, -16), new Vector2(40)),
                tile.m_Done = Ui.Icon(Icons.Check, 40).Tinted(Theme.Good)
                    .Placed(Anchor.TopRight, new Vector2(-16, -16), new Vector2(40)));
        ShowPicture(picture, level).Forget();
        return tile;
    }

    private static async Task ShowPicture(Image picture, CampaignLevel level)
    {
        if (await level.TextureData.LoadObject<Texture>() is { } texture)
            picture.Sprite = LocalStorage.ConvertTextureToSprite(texture);
    }

    /// <param name="lastFinished">The index of the highest level finished, or -1.</param>
    public void Show(int lastFinished)
    {
        Button.Interactable = m_Index <= lastFinished + 1;
        m_Lock.SceneObject.SetActive(m_Index > lastFinished + 1);
        m_Done.SceneObject.SetActive(m_Index <= lastFinished);
    }
}
