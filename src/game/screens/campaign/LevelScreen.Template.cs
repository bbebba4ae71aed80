/*
 * Builds the node tree of the level's overlay and fills the fields that the rest of LevelScreen
 * works with. Build lays a goal strip along the top and an input area over the canvas, above the
 * bottom bar. Initialize hangs its pointer handlers on the parts made here, so they must all be
 * set by then. Positions and sizes that depend on the window or the level are only provisional,
 * since Fit sets them again at every refresh.
 */
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class LevelScreen
{
    private const float GOAL_HEIGHT = 100;
    private const float MARK_ALPHA = 0.16f;

    [Template("Screens/LevelScreen")]
    private static SceneObject Build()
    {
        var screen = new LevelScreen { m_IsTransparentScreen = true };
        var canvasSize = (Vector2)CanvasSetup.Size * CanvasSetup.Density;
        return Ui.Stack(
            screen.BuildGoal().Placed(Anchor.Top, Vector2.Zero, new Vector2(canvasSize.X, GOAL_HEIGHT)),
            screen.BuildInputArea().Placed(Anchor.Bottom, new Vector2(0, CanvasSetup.BottomPanelSize), canvasSize))
            .With(screen).SceneObject;
    }

    /// <summary>The level's number, what it asks for, and how much of it there is.</summary>
    private RowLayout BuildGoal() =>
        Ui.Row(
            m_LevelText = Ui.Text(Terms.CAMPAIGN_LEVEL_NUMBER, Theme.Caption with { Color = Theme.Muted }).Lines(1),
            m_GoalText = Ui.Text(Terms.CAMPAIGN_GOAL, Theme.Caption).Lines(2),
            m_ProgressFill = Ui.ProgressBar().Grow(),
            m_ProgressText = Ui.Value("", Theme.Caption).Aligned(Anchor.Right).Lines(1))
            .Spaced(Theme.GAP).Justified(0).Padded(8, 0);

    private StepDrawWidget BuildInputArea()
    {
        var events = new EventTrigger();
        m_Background = new StepDrawWidget { Events = events };
        var area = Ui.Node(new Image { Color = Color.Clear }, BuildUnpaintableArea()).With(m_Background).With(events);
        // Set after the node exists, because the node is built around the widget and the widget
        // needs the node in turn.
        m_Background.MainObject = area.SceneObject;
        m_Background.StartPoint = m_Background.EndPoint = area.RectTransform;
        return m_Background;
    }

    /// <summary>Tinted in the colour of danger, with a lock in its corner, so that the player sees it before trying.</summary>
    private Image BuildUnpaintableArea()
    {
        // Starts without size at the bottom left corner, from which Fit measures the level's area
        // in cells times density: with X 10 and density 4, the mark begins 40 from the left.
        var mark = Ui.Box(Theme.Bad.WithAlpha(MARK_ALPHA), corner: 0).Outlined(Theme.Bad.WithAlpha(0.7f), 4)
            .Placed(Anchor.BottomLeft, Vector2.Zero, Vector2.Zero, Anchor.BottomLeft)
            .Containing(Ui.Icon(Icons.Lock, 48).Tinted(Theme.Bad)
                .Placed(Anchor.TopRight, new Vector2(-12, -12), new Vector2(48)));
        mark.BlocksPointer = true;
        mark.SceneObject.AddComponent(new EventTrigger());
        m_UnpointableArea = mark.SceneObject.AddComponent(new UnpaintableArea());
        return mark;
    }
}
