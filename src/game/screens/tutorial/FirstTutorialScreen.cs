/*
 * Plays the touch steps of the first tutorial, one awaitable method for each. A step shows its
 * instruction, raises the blocker, and waits on fields that the pointer handlers or a borrowed
 * button's listener write. Strokes are judged by a drag flag and a bounding box, taps by a stored
 * event. The handlers also forward drawing to the canvas, so SetCanvas has to come before the
 * drawing steps for anything to be drawn. The steps share these fields and must run one at a time.
 */
using System.Globalization;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Gameplay;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>
/// The overlay of the first-run tutorial. It catches every touch but those of the step in hand: the one button to
/// press, lifted above it, or the step's area over the canvas, whose touches it passes on. Each step is awaited.
/// </summary>
public sealed partial class FirstTutorialScreen : ScreenView<FirstTutorialScreen>, IInitializable<ISceneContext>
{
    private const float FIRST_LINE_SHARE = 0.5f;
    /// <summary>
    /// Passed to IsFilled with the bounding box of the strokes; the second line is given a higher
    /// share than the first.
    /// </summary>
    private const float SECOND_LINE_SHARE = 0.7f;
    private const float HOLD_SECONDS = 3;
    private const float WATCH_SECONDS = 3;
    private const int LIFTED_ORDER = 10;
    /// <summary>
    /// Starts the lower corner beyond the expected pointer positions, while the upper corner starts
    /// at zero. A first touch at (400, 900) then sets both corners to (400, 900).
    /// </summary>
    private static readonly Vector2 s_BoxMin = new(10000, 10000);

    public StepDrawWidget Step2DrawLine = null!;
    public StepDrawWidget Step3DrawLine = null!;
    public StepDrawWidget Step4HoldSand = null!;
    public StepDrawWidget Step5DropBomb = null!;
    public Label Step4HoldSandCountdownText = null!;

    private SceneObject m_ScreenBlock = null!;
    private RectTransform m_SimulationSpace = null!;
    private RectTransform m_ShowHand = null!;
    private LocalizedLabel m_Instruction = null!;
    private RectTransform m_InstructionPanel = null!;
    /// <summary>
    /// Null while a button's click is awaited. The listener stores an empty event, since only its
    /// presence matters.
    /// </summary>
    private PointerEvent? m_ClickPointerEventData;
    /// <summary>
    /// Must be set before CloseScreen is called, because OnCanHideScreen answers with it. OnShow
    /// clears it again for the next showing.
    /// </summary>
    private bool m_CanHideScreen;
    private bool m_CanProcessDrag;
    private TrovelCanvas? m_TrovelCanvas;
    private Vector2 m_MinPos;
    private Vector2 m_MaxPos;
    /// <summary>
    /// True from a press, even without movement, until the pointer goes up or its drag ends.
    /// </summary>
    private bool m_PlayerDraged;
    private PointerEvent? m_LastPointerClickEventData;
    private User m_User = null!;
    private Canvas? m_TempCanvas;

    public void Initialize(ISceneContext context)
    {
        // The drawing steps need the whole life of a pointer, while the bomb step needs just the
        // click. All of them share one set of handlers.
        foreach (var step in (StepDrawWidget[])[Step2DrawLine, Step3DrawLine, Step4HoldSand])
        {
            step.AddTrigger(PointerEventKind.Enter, OnPointerEnterDelegate);
            step.AddTrigger(PointerEventKind.Down, OnPointerDownDelegate);
            step.AddTrigger(PointerEventKind.Up, OnPointerUpDelegate);
            step.AddTrigger(PointerEventKind.Exit, OnPointerExitDelegate);
            step.AddTrigger(PointerEventKind.BeginDrag, OnBeginDragDelegate);
            step.AddTrigger(PointerEventKind.Drag, OnDragDelegate);
            step.AddTrigger(PointerEventKind.EndDrag, OnEndDragDelegate);
        }

        Step5DropBomb.AddTrigger(PointerEventKind.Click, OnPointerClickDelegate);
        m_User = context.TrovelGameContext.ComponentLocator.Require<User>();
    }

    public void DeInitialize()
    {
    }

    public void SetCanvas(TrovelCanvas canvas) => m_TrovelCanvas = canvas;

    public async Task Step1PressMainMenuPlayClick()
    {
        // The menu may lie under other screens, but it has to be on the stack, or the step throws
        // before anything is changed.
        var menu = m_ScreenHolder.GetOnStack<MainMenuScreen>(onlyTopPosition: false)
            ?? throw new InvalidOperationException("The main menu is not on the stack.");
        Instruct(Terms.TUTORIAL_NEW_CANVAS, INSTRUCTION_OVER_MENU);
        InitButton(menu.TrovelSimulationButton, menu.TrovelSimulationButton.Transform, Anchor.Bottom);
        await WaitForClick();
        // Takes the overlay's listener off before the menu sets its button up again, so that later
        // clicks no longer reach the tutorial.
        menu.TrovelSimulationButton.ClearListeners();
        menu.InitStartSimulationButton();
        ReturnButtonBack();
        RemoveHand();
        BlockInput(false);
    }

    public async Task Step2DrawFirstLine()
    {
        SetMaxIntensity();
        BlockInput(true);
        Instruct(Terms.TUTORIAL_DRAW_LINE);
        await Stroke(Step2DrawLine, FIRST_LINE_SHARE);
        // The blocker stays up when this step ends; Step3DrawSecondLine lowers it after the next
        // stroke.
        Step2DrawLine.MainObject.SetActive(false);
    }

    public async Task Step3DrawSecondLine()
    {
        BlockInput(true);
        Instruct(Terms.TUTORIAL_DRAW_SECOND);
        await Stroke(Step3DrawLine, SECOND_LINE_SHARE);
        BlockInput(false);
        Step3DrawLine.MainObject.SetActive(false);
    }

    /// <summary>Waits for a tap on the current-tool button, and then lets the overlay close.</summary>
    /// <param name="instruction">What the player is told the tap is for.</param>
    public async Task OpenSelectMaterial(MaterialMenuButton materialButton, string instruction = Terms.TUTORIAL_OPEN_TOOLS)
    {
        Instruct(instruction);
        // The finger rests on the left of the tool's picture, so that the hand keeps clear of the name beside it.
        InitButton(materialButton.Button, materialButton.Picture.Transform, new Vector2(0.3f, 0.5f));
        await WaitForClick();
        BlockInput(false);
        materialButton.InitButton();
        ReturnButtonBack();
        RemoveHand();
        m_CanHideScreen = true;
        CloseScreen();
    }

    public async Task HoldToDrawCircle()
    {
        Step4HoldSand.MainObject.SetActive(true);
        BlockInput(true);
        SetMaxIntensity();
        Instruct(Terms.TUTORIAL_HOLD);
        var held = 0f;
        (m_PlayerDraged, m_MinPos, m_MaxPos) = (false, s_BoxMin, Vector2.Zero);
        while (held < HOLD_SECONDS)
        {
            // Only frames with the finger down count, and lifting it pauses the count without
            // resetting it: two seconds, a pause and one more second complete the hold.
            if (m_PlayerDraged)
                held += Time.DeltaTime;

            // The last frame can overshoot, so 3.01 seconds held shows as 0.00 and not as a
            // negative time.
            Step4HoldSandCountdownText.Text =
                string.Format(CultureInfo.CurrentCulture, "{0:0.00}s", MathF.Max(HOLD_SECONDS - held, 0));
            await Wait.EndOfFrame();
        }

        Step4HoldSandCountdownText.Text = "0s";
        // The guide stays until the finger lifts, so that the release still passes through its
        // triggers and the canvas can end the stroke.
        await Wait.Until(() => !m_PlayerDraged);
        BlockInput(false);
        Step4HoldSand.MainObject.SetActive(false);
    }

    /// <summary>
    /// Hands the tap to the caller instead of the canvas; nothing is dropped here.
    /// </summary>
    public async Task<PointerEvent> ClickDropBomb()
    {
        Step5DropBomb.MainObject.SetActive(true);
        BlockInput(true);
        Instruct(Terms.TUTORIAL_DROP_BOMB);
        // Forgets any earlier tap, which would otherwise end the wait at once.
        m_LastPointerClickEventData = null;
        await Wait.Until(() => m_LastPointerClickEventData != null);
        Step5DropBomb.MainObject.SetActive(false);
        BlockInput(false);
        return m_LastPointerClickEventData!.Value;
    }

    public async Task WatchBombBum()
    {
        // No guide is up here, so the blocker holds touches off the canvas for the whole wait.
        BlockInput(true);
        Instruct(Terms.TUTORIAL_WATCH);
        await Wait.Seconds(WATCH_SECONDS);
        BlockInput(false);
    }

    /// <summary>Over the tool menu, where the player is to pick the tool the hand is on.</summary>
    public void InstructPick() => Instruct(Terms.TUTORIAL_PICK_TOOL, INSTRUCTION_OVER_TOOL_BAR);

    public void ExitTutorial()
    {
        m_CanHideScreen = true;
        CloseScreen();
    }

    /// <param name="at">Where on the target the finger rests, as an <see cref="Anchor"/>: its middle unless given.</param>
    public void AddHand(Transform attachTo, Vector2? at = null)
    {
        m_ShowHand.SetParent(attachTo);
        m_ShowHand.SceneObject.SetActive(true);
        // Both anchors meet at one point, so the hand keeps its own size whatever the size of its
        // target.
        m_ShowHand.AnchorMin = m_ShowHand.AnchorMax = at ?? Anchor.Center;
        m_ShowHand.AnchoredPosition = Vector2.Zero;
        // A change of parent can alter the local scale, so it is set back both here and in
        // RemoveHand.
        m_ShowHand.LocalScale = Vector3.One;
    }

    public void RemoveHand()
    {
        m_ShowHand.SceneObject.SetActive(false);
        // Brings the hand home to the overlay, so that it doesn't stay under a control of another
        // screen and share its fate.
        m_ShowHand.SetParent(Transform);
        m_ShowHand.LocalScale = Vector3.One;
    }

    protected override void OnShow(bool isOnTop) => m_CanHideScreen = false;

    protected override bool OnCanHideScreen(bool isTopScreen) => m_CanHideScreen;

    // The step areas keep to the canvas, whose cells grow and shrink with the window.
    protected override void OnUpdate(float time, bool isTopScreen) => FitSimulationSpace();

    private void OnPointerEnterDelegate(PointerEvent pointer) => m_CanProcessDrag = true;

    private void OnPointerExitDelegate(PointerEvent pointer) => m_CanProcessDrag = false;

    private void OnPointerDownDelegate(PointerEvent pointer)
    {
        Widen(pointer);
        m_TrovelCanvas?.OnPointerDown(pointer);
    }

    private void OnDragDelegate(PointerEvent pointer)
    {
        // Outside the step's area a drag neither widens the box nor draws. Releases are passed on
        // regardless, so a stroke that strays out still ends.
        if (!m_CanProcessDrag)
            return;

        Widen(pointer);
        m_TrovelCanvas?.OnDrag(pointer);
    }

    private void OnPointerUpDelegate(PointerEvent pointer)
    {
        m_PlayerDraged = false;
        m_TrovelCanvas?.OnPointerUp(pointer);
    }

    private void OnBeginDragDelegate(PointerEvent pointer) => m_TrovelCanvas?.OnBeginDrag(pointer);

    private void OnEndDragDelegate(PointerEvent pointer)
    {
        m_PlayerDraged = false;
        m_TrovelCanvas?.OnEndDrag(pointer);
    }

    private void OnPointerClickDelegate(PointerEvent pointer) => m_LastPointerClickEventData = pointer;

    private void Widen(PointerEvent pointer)
    {
        // Keeps the extent of all touches since the step began, not their path: (200, 500) and
        // then (700, 480) give corners (200, 480) and (700, 500). The direction of a stroke makes
        // no difference.
        m_MinPos = Vector2.Min(m_MinPos, pointer.Position);
        m_MaxPos = Vector2.Max(m_MaxPos, pointer.Position);
        m_PlayerDraged = true;
    }

    /// <summary>
    /// Waits for a first touch, then for enough of the guide, then for the finger to lift. The box
    /// is reset only at the start, so several short strokes can add up to the share.
    /// </summary>
    private async Task Stroke(StepDrawWidget step, float share)
    {
        step.MainObject.SetActive(true);
        (m_PlayerDraged, m_MinPos, m_MaxPos) = (false, s_BoxMin, Vector2.Zero);
        await Wait.Until(() => m_PlayerDraged);
        await Wait.Until(() => step.IsFilled(m_MinPos, m_MaxPos, share));
        await Wait.Until(() => !m_PlayerDraged);
    }

    private async Task WaitForClick()
    {
        BlockInput(true);
        // Cleared before the wait, so that a click left from an earlier button can't satisfy it.
        m_ClickPointerEventData = null;
        await Wait.Until(() => m_ClickPointerEventData != null);
    }

    // The button keeps its place and look, and takes only the overlay's listener until it is given back.
    /// <param name="handOn">The button, or the part of it that the hand points at.</param>
    private void InitButton(Button button, Transform handOn, Vector2? at = null)
    {
        // Drops the button's own action too, so the caller must set the button up again
        // afterwards, besides calling ReturnButtonBack and RemoveHand.
        button.ClearListeners();
        button.Clicked += () => m_ClickPointerEventData = new PointerEvent();
        BringButtonToTop(button);
        AddHand(handOn, at);
    }

    /// <summary>
    /// A canvas with its own sorting order lifts the button without moving it in the tree. There is
    /// room to remember one, so return a button before lifting another.
    /// </summary>
    private void BringButtonToTop(Button button) =>
        m_TempCanvas = button.SceneObject.AddComponent(
            new Canvas { SortingLayer = SortingLayer.Overlays, SortingOrder = LIFTED_ORDER });

    private void ReturnButtonBack()
    {
        m_TempCanvas?.Destroy();
        m_TempCanvas = null;
    }

    // The strongest brush, so that the first strokes come out solid.
    private void SetMaxIntensity() =>
        m_User.Data.ToolsData.Options.Intensity = SettingsManager.GeneralSettings.IntensityTableNew.Length - 1;

    private void BlockInput(bool toggle) => m_ScreenBlock.SetActive(toggle);

    private void FitSimulationSpace()
    {
        // Repeats the placing done in Build, with the canvas's current size and density.
        m_SimulationSpace.AnchoredPosition = new Vector2(0, CanvasSetup.BottomPanelSize);
        m_SimulationSpace.SizeDelta = (Vector2)CanvasSetup.Size * CanvasSetup.Density;
    }

    /// <param name="top">How far below the top of the screen it stands.</param>
    private void Instruct(string term, float top = INSTRUCTION_OVER_CANVAS)
    {
        m_Instruction.Term = term;
        m_InstructionPanel.AnchoredPosition = new Vector2(0, -top);
    }
}
