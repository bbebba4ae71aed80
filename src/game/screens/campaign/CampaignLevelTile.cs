using System.Globalization;
using Haldmere.Game.Utils;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>A level's button in the level menu: its number and its goal, locked or marked as done.</summary>
/// <remarks>
/// The button lies over the card rather than around it, so that a locked level is not faded as a whole, as a disabled
/// button would be: its name stays legible, and the card itself shows that it is locked.
/// </remarks>
internal sealed class CampaignLevelTile
{
    private const float PICTURE_HEIGHT = 280;
    private const float LOCKED_PICTURE_ALPHA = 0.35f;

    private readonly int m_Index;
    private Image m_Card = null!;
    private Label m_Number = null!;
    private CanvasGroup m_Picture = null!;
    private Image m_Lock = null!;
    private Image m_Done = null!;

    private CampaignLevelTile(int index) => m_Index = index;

    public StackLayout Root { get; private set; } = null!;

    public Button Button { get; private set; } = null!;

    public static CampaignLevelTile Build(int index, CampaignLevel level)
    {
        var tile = new CampaignLevelTile(index);
        var goal = level.Objectives is [var first, ..] ? first.Material.RequireSettings().ToolName : "";
        var picture = Ui.Picture();
        var frame = Ui.Stack(Ui.Box(Theme.Background, corner: 0), picture)
            .Size(PICTURE_HEIGHT * CanvasSetup.Size.X / CanvasSetup.Size.Y, PICTURE_HEIGHT).At(Anchor.Center);
        tile.m_Picture = frame.SceneObject.AddComponent<CanvasGroup>();
        tile.m_Number = Ui.Value((index + 1).ToString(CultureInfo.InvariantCulture), Theme.Heading).Lines(1);
        var card = Ui.Column(
                frame,
                Ui.Row(tile.m_Number, Ui.Text(goal, Theme.Small).Lines(1).Grow()).Spaced(Theme.SMALL_GAP).Height(56))
            .Spaced(Theme.SMALL_GAP).Padded(16).Backed(Theme.Raised)
            .Containing(
                tile.m_Lock = Ui.Icon(Icons.Lock, 40).Tinted(Theme.Muted)
                    .Placed(Anchor.TopRight, new Vector2(-16, -16), new Vector2(40)),
                tile.m_Done = Ui.Icon(Icons.Check, 40).Tinted(Theme.Good)
                    .Placed(Anchor.TopRight, new Vector2(-16, -16), new Vector2(40)));
        tile.m_Card = card.GetComponent<Image>()!;
        tile.Button = Ui.Clickable(Ui.Stack()).Named(FormattableString.Invariant($"Level {index + 1}"));
        tile.Button.Surface = tile.m_Card;
        tile.Root = Ui.Stack(card, tile.Button);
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
        var locked = m_Index > lastFinished + 1;
        Button.Interactable = !locked;
        m_Card.Color = locked ? Theme.Panel : Theme.Raised;
        m_Number.Color = locked ? Theme.Muted : Theme.Text;
        m_Picture.Alpha = locked ? LOCKED_PICTURE_ALPHA : 1;
        m_Lock.SceneObject.SetActive(locked);
        m_Done.SceneObject.SetActive(m_Index <= lastFinished);
    }
}
