using System.Globalization;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>A level's button in the level menu: its number and its goal, locked or marked as done.</summary>
internal sealed class CampaignLevelTile
{
    private readonly int m_Index;
    private Image m_Lock = null!;
    private Image m_Done = null!;

    private CampaignLevelTile(int index) => m_Index = index;

    public Button Button { get; private set; } = null!;

    public static CampaignLevelTile Build(int index, CampaignLevel level)
    {
        var tile = new CampaignLevelTile(index);
        var goal = level.Objectives is [var first, ..] ? first.Material.RequireSettings().ToolName : "";
        var number = Ui.Value((index + 1).ToString(CultureInfo.InvariantCulture), Theme.Title).Centered().Lines(1);
        tile.Button = Ui.Tile(
                number.Height(80),
                Ui.Text(goal, Theme.Small).Centered().Lines(1))
            .Named(FormattableString.Invariant($"Level {index + 1}"))
            .Containing(
                tile.m_Lock = Ui.Icon(Icons.Lock, 40).Tinted(Theme.Muted)
                    .Placed(Anchor.TopRight, new Vector2(-16, -16), new Vector2(40)),
                tile.m_Done = Ui.Icon(Icons.Check, 40).Tinted(Theme.Good)
                    .Placed(Anchor.TopRight, new Vector2(-16, -16), new Vector2(40)));
        return tile;
    }

    /// <param name="lastFinished">The index of the highest level finished, or -1.</param>
    public void Show(int lastFinished)
    {
        Button.Interactable = m_Index <= lastFinished + 1;
        m_Lock.SceneObject.SetActive(m_Index > lastFinished + 1);
        m_Done.SceneObject.SetActive(m_Index <= lastFinished);
    }
}
