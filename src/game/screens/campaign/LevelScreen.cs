using System.Globalization;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>
/// Lies over the canvas of a level: names the goal, shows how far along it is, passes strokes on to the canvas except
/// in the unpaintable area, and opens the level-complete dialog. It leaves the bar below the canvas to the game.
/// </summary>
public sealed partial class LevelScreen : ScreenView<LevelScreen, CampaignData>, IInitializable<ISceneContext>
{
    private StepDrawWidget m_Background = null!;
    private UnpaintableArea m_UnpointableArea = null!;
    private LocalizedLabel m_LevelText = null!;
    private LocalizedLabel m_GoalText = null!;
    private Image m_ProgressFill = null!;
    private Label m_ProgressText = null!;
    private bool m_InsideUnpaitableArea;
    private TrovelCanvas? m_TrovelCanvas;
    private CampaignData m_CampaignData = null!;
    private CampaignLevel? m_Level;
    private ObjectivesManager m_Objectives = null!;
    private bool m_CanHide;
    private (int Level, int Count)? m_Shown;

    public void Initialize(ISceneContext context)
    {
        m_Objectives = context.ComponentLocator.Require<ObjectivesManager>();
        m_Objectives.OnClicked += ObjectivesManager_OnClicked;
        Localization.LanguageChanged += () => m_Shown = null;

        m_UnpointableArea.AddTrigger(PointerEventKind.Enter, EnterUnpaintableArea);
        m_UnpointableArea.AddTrigger(PointerEventKind.Exit, ExitUnpaintableArea);
        m_Background.AddTrigger(PointerEventKind.Down, pointer => Forward(pointer, canvas => canvas.OnPointerDown, true));
        m_Background.AddTrigger(PointerEventKind.Up, pointer => Forward(pointer, canvas => canvas.OnPointerUp, false));
        m_Background.AddTrigger(PointerEventKind.BeginDrag, pointer => Forward(pointer, canvas => canvas.OnBeginDrag, true));
        m_Background.AddTrigger(PointerEventKind.Drag, pointer => Forward(pointer, canvas => canvas.OnDrag, true));
        m_Background.AddTrigger(PointerEventKind.EndDrag, pointer => Forward(pointer, canvas => canvas.OnEndDrag, true));
    }

    public void DeInitialize()
    {
    }

    public void SetCanvas(TrovelCanvas canvas) => m_TrovelCanvas = canvas;

    /// <summary>The goal and the unpaintable area of the level that is being played.</summary>
    public void SetLevel(CampaignLevel level)
    {
        m_Level = level;
        m_UnpointableArea.SceneObject.SetActive(level.UnpaintableArea != null);
        m_InsideUnpaitableArea = false;
        m_Shown = null;
        Refresh();
    }

    protected override Task OnSetupBeforeShow(CampaignData data)
    {
        m_CampaignData = data;
        m_CanHide = false;
        return Task.CompletedTask;
    }

    protected override void OnUpdate(float time, bool isTopScreen)
    {
        // The level ends with its canvas, by whatever way the player left it.
        if (m_ScreenHolder.GetOnStack<SimulationScreen>(onlyTopPosition: false) == null)
        {
            m_CanHide = true;
            CloseScreen();
        }

        Refresh();
    }

    // In a level the back key does what the menu button does.
    protected override bool OnCanHideScreen(bool isTopScreen)
    {
        if (m_CanHide)
            return true;

        m_ScreenHolder.GetOnStack<SimulationScreen>(onlyTopPosition: false)?.GoToMenu().Forget();
        return false;
    }

    protected override void OnCleanUp()
    {
        m_Objectives.SetObjectives(null);
        if (m_ScreenHolder.GetOnStack<CampaignLevelCompleteScreen>(onlyTopPosition: false) != null)
            m_ScreenHolder.Close(CampaignLevelCompleteScreen.ID);
        (m_TrovelCanvas, m_Level) = (null, null);
    }

    private void Refresh()
    {
        Fit();
        if (m_Level?.Objectives is not [var goal, ..])
            return;

        var count = m_Objectives.IsComplete ? goal.ParticleCount : Math.Min(m_Objectives.CountOf(0), goal.ParticleCount);
        if (m_Shown == (m_CampaignData.CurrentLevelIndex, count))
            return;

        if (m_Shown?.Level != m_CampaignData.CurrentLevelIndex)
        {
            m_LevelText.SetValues(m_CampaignData.CurrentLevelIndex + 1);
            m_GoalText.SetValues(Localization.Translate(goal.Material.RequireSettings().ToolName));
            HoldRoomForCount(goal.ParticleCount);
        }

        m_Shown = (m_CampaignData.CurrentLevelIndex, count);
        m_ProgressFill.FillAmount = goal.ParticleCount <= 0 ? 1 : (float)count / goal.ParticleCount;
        m_ProgressText.Text = CountText(count, goal.ParticleCount);
    }

    // The count keeps the width of the finished count, so that the bar beside it stays still while it rises.
    private void HoldRoomForCount(int goal)
    {
        m_ProgressText.Text = CountText(goal, goal);
        m_ProgressText.Width(MathF.Ceiling(m_ProgressText.PreferredWidth));
    }

    private static string CountText(int count, int goal) =>
        string.Create(CultureInfo.CurrentCulture, $"{count} / {goal}");

    // The step area follows the canvas, whose cells grow and shrink with the window.
    private void Fit()
    {
        var density = CanvasSetup.Density;
        m_Background.RectTransform.SizeDelta = (Vector2)CanvasSetup.Size * density;
        if (m_Level?.UnpaintableArea is { } area)
        {
            m_UnpointableArea.RectTransform.AnchoredPosition = new Vector2(area.X, area.Y) * density;
            m_UnpointableArea.RectTransform.SizeDelta = new Vector2(area.Width, area.Height) * density;
        }
    }

    private void EnterUnpaintableArea(PointerEvent pointer)
    {
        m_InsideUnpaitableArea = true;
        m_TrovelCanvas?.OnPointerUp(pointer);
    }

    private void ExitUnpaintableArea(PointerEvent pointer)
    {
        m_InsideUnpaitableArea = false;
        m_TrovelCanvas?.OnPointerUp(pointer);
    }

    private void Forward(PointerEvent pointer, Func<TrovelCanvas, Action<PointerEvent>> handler, bool onlyOutside)
    {
        if (m_TrovelCanvas != null && !(onlyOutside && m_InsideUnpaitableArea))
            handler(m_TrovelCanvas)(pointer);
    }

    private void ObjectivesManager_OnClicked()
    {
        if (m_Level != null)
            m_ScreenHolder.Show(CampaignLevelCompleteScreen.ID, m_CampaignData);
    }
}
