/*
 * Builds the tutorial overlay's object tree and fills the control fields that the rest of the
 * class works with. Build layers a touch blocker, a space laid over the canvas with the four step
 * guides, the instruction panel and one shared hand. Guides are placed in canvas cells, which
 * CellAnchor turns into fractions of the parent, so they hold only inside that space. Step wires
 * each guide for touches and leaves it inactive until its step is played. Build has to come before
 * Initialize, which adds triggers to the guides made here.
 */
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class FirstTutorialScreen
{
    // Over the top of the canvas, above the game's name on the main menu, and over the tool menu's bar, which is locked.
    private const float INSTRUCTION_OVER_CANVAS = 24;
    private const float INSTRUCTION_OVER_MENU = 700;
    /// <summary>
    /// Comes to 1730 below the top edge; Instruct negates it, because the panel is anchored at the
    /// top and y grows upwards.
    /// </summary>
    private const float INSTRUCTION_OVER_TOOL_BAR = 1920 - 190;
    private const float HAND_SIZE = 132;
    private const float MARK_SIZE = 72;
    private const float GUIDE_WIDTH = 14;

    // The guides, in cells of the canvas from its lower left corner.
    private static readonly (Vector2 From, Vector2 To) s_FirstLine = (new(30, 120), new(150, 120));
    /// <summary>
    /// Both guides run level and left to right, which Line relies on: it takes the bar's height
    /// from From.Y alone and its width from To.X - From.X, here 135 - 45 = 90 cells.
    /// </summary>
    private static readonly (Vector2 From, Vector2 To) s_SecondLine = (new(45, 205), new(135, 205));
    private static readonly Vector2 s_HoldSpot = new(90, 262);
    /// <summary>
    /// Centred on s_HoldSpot: 60 + 60 / 2 = 90 and 232 + 60 / 2 = 262. Move both together, or the
    /// ring and the hand will point away from where touches count.
    /// </summary>
    private static readonly Rect s_HoldArea = new(60, 232, 60, 60);
    private static readonly Rect s_BombArea = new(25, 150, 130, 150);

    private static Sprite Hand => ResourceStore.Load<Sprite>("art/tutorial/hand.svg");

    [Template("Screens/FirstTutorialScreen")]
    private static SceneObject Build()
    {
        // Made before the tree, because BuildHold is an instance method that stores the countdown
        // label in it; the same instance is attached to the root at the end.
        var screen = new FirstTutorialScreen { m_IsTransparentScreen = true };
        var canvasSize = (Vector2)CanvasSetup.Size * CanvasSetup.Density;
        var space = Ui.Stack(
                screen.Step2DrawLine = Line(s_FirstLine),
                screen.Step3DrawLine = Line(s_SecondLine),
                screen.Step4HoldSand = screen.BuildHold(),
                screen.Step5DropBomb = BuildBombArea())
            .Placed(Anchor.Bottom, new Vector2(0, CanvasSetup.BottomPanelSize), canvasSize);
        // Kept so that FitSimulationSpace can repeat this offset and size in each update.
        screen.m_SimulationSpace = space.RectTransform;

        var instruction = Ui.Row(
                Ui.Picture(Hand).Size(64, 64).At(Anchor.Center),
                screen.m_Instruction = Ui.Text("", Theme.Strong).Lines(2).Grow())
            .Spaced(Theme.GAP).Padded(Theme.MARGIN, Theme.GAP).Backed(Theme.Panel).Outlined(Theme.Accent, 3)
            .Placed(Anchor.Top, new Vector2(0, -INSTRUCTION_OVER_CANVAS), new Vector2(canvasSize.X - 2 * Theme.GAP, 150));
        screen.m_InstructionPanel = instruction.RectTransform;

        // The hand's picture sits inside a plain node because TutorialHand rewrites its own
        // anchored position in every update. AddHand moves only the outer node, so the tap motion
        // and the placing don't overwrite each other.
        var hand = Ui.Node(new LayoutElement(), Ui.Picture(Hand).With(new TutorialHand()))
            .Placed(Anchor.Center, Vector2.Zero, new Vector2(HAND_SIZE), new Vector2(0.42f, 0.95f)).Hidden();
        screen.m_ShowHand = hand.RectTransform;

        return Ui.Stack(Ui.Blocker().As(out screen.m_ScreenBlock), space, instruction, hand)
            .With(screen).SceneObject;
    }

    /// <summary>A stroke to trace over the whole canvas, with a hand that shows the way.</summary>
    private static StepDrawWidget Line((Vector2 From, Vector2 To) line)
    {
        // The marks double as the ends of the hand's slide and as the start and end points of the
        // step.
        var start = Mark(line.From, Icons.Circle);
        var end = Mark(line.To, Icons.Flag);
        var guide = Spanning(
            Ui.Box(Theme.Accent.WithAlpha(0.55f), GUIDE_WIDTH / 2),
            new Rect(line.From.X, line.From.Y - 1.4f, line.To.X - line.From.X, 2.8f));
        var hand = Ui.Picture(Hand).With(new TutorialHand { From = start.RectTransform, To = end.RectTransform })
            .Placed(Anchor.BottomLeft, Vector2.Zero, new Vector2(HAND_SIZE), new Vector2(0.42f, 0.95f));
        return Step(Ui.Node(new Image { Color = Color.Clear }, guide, start, end, hand), start, end);
    }

    private StepDrawWidget BuildHold()
    {
        var ring = Ui.Icon(Icons.Circle, 160).Tinted(Theme.Accent).Breathing(1.15f)
            .Placed(CellAnchor(s_HoldSpot), Vector2.Zero, new Vector2(160));
        Step4HoldSandCountdownText = Ui.Value("3.00s", Theme.Title).Centered().Lines(1)
            .Placed(CellAnchor(s_HoldSpot + new Vector2(0, 26)), Vector2.Zero, new Vector2(300, 90));
        var hand = Ui.Picture(Hand).With(new TutorialHand())
            .Placed(CellAnchor(s_HoldSpot), Vector2.Zero, new Vector2(HAND_SIZE), new Vector2(0.42f, 0.95f));
        // Touches land on this clear square alone, not on the larger guide, so it is passed to
        // Step as the hits as well as both end points.
        var area = Spanning(Ui.Node(new Image { Color = Color.Clear }), s_HoldArea);
        return Step(Ui.Node(new LayoutElement(), ring, Step4HoldSandCountdownText, area, hand), area, area, area);
    }

    /// <summary>A frame anywhere in which a tap drops the bomb.</summary>
    private static StepDrawWidget BuildBombArea()
    {
        var frame = Spanning(Ui.Box(Theme.Accent.WithAlpha(0.08f)).Outlined(Theme.Accent, 6), s_BombArea);
        // Step puts the event trigger on the frame, so the frame itself has to receive the pointer
        // for a tap to count.
        frame.BlocksPointer = true;
        var hand = Ui.Picture(Hand).With(new TutorialHand())
            .Placed(CellAnchor(new Vector2(s_BombArea.X + s_BombArea.Width / 2, s_BombArea.Y + s_BombArea.Height / 2)),
                Vector2.Zero, new Vector2(HAND_SIZE), new Vector2(0.42f, 0.95f));
        return Step(Ui.Node(new LayoutElement(), frame, hand), frame, frame, frame);
    }

    /// <param name="hits">Where the step's touches land; the whole guide unless given.</param>
    private static StepDrawWidget Step(Component guide, Component start, Component end, Component? hits = null)
    {
        var events = (hits ?? guide).SceneObject.AddComponent(new EventTrigger());
        var step = new StepDrawWidget
        {
            MainObject = guide.SceneObject,
            StartPoint = start.RectTransform,
            EndPoint = end.RectTransform,
            Events = events,
        };
        guide.SceneObject.AddComponent(step);
        // Hidden until the method that plays the step switches MainObject on.
        guide.SceneObject.SetActive(false);
        return step;
    }

    /// <summary>Covers a rectangle of cells, and grows and shrinks with the canvas.</summary>
    private static T Spanning<T>(T part, Rect cells) where T : Component
    {
        var rectangle = part.RectTransform;
        rectangle.AnchorMin = CellAnchor(new Vector2(cells.X, cells.Y));
        // With the anchors on two opposite corners and no offset or extra size, the part takes its
        // size wholly from its parent. On a canvas 180 cells wide, s_HoldArea would run from 60 /
        // 180 to 120 / 180, the middle third.
        rectangle.AnchorMax = CellAnchor(new Vector2(cells.X + cells.Width, cells.Y + cells.Height));
        (rectangle.AnchoredPosition, rectangle.SizeDelta) = (Vector2.Zero, Vector2.Zero);
        return part.Floating();
    }

    /// <summary>
    /// Only the place follows the canvas; the mark keeps its fixed size.
    /// </summary>
    private static Image Mark(Vector2 cell, Sprite icon) =>
        Ui.Icon(icon, MARK_SIZE).Tinted(Theme.Accent).Placed(CellAnchor(cell), Vector2.Zero, new Vector2(MARK_SIZE));

    private static Vector2 CellAnchor(Vector2 cell) => cell / (Vector2)CanvasSetup.Size;
}
