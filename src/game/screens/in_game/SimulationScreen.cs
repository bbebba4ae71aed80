/*
 * Runs a canvas from its opening to the player's leaving. OnSetupBeforeShow makes sure that a tool
 * is in hand and opens a saved or a new canvas; after that, OnUpdate compares the canvas's pace
 * with the one last drawn and redraws the speed button and the paused badge when they differ. The
 * canvas owns the speed, and the screen keeps m_ShownPace just for that comparison. An attempt to
 * hide the screen is refused and turned into GoToMenu, which shows the save screen and, on a
 * result of true, goes on to Leave.
 */
using Game.Analytics;
using Gameplay;
using Gui;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Game.Ads;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>Where the game is played: the canvas, on its bar of controls.</summary>
public sealed partial class SimulationScreen
    : ScreenView<SimulationScreen, SimulationScreenData>, IInitializable<ISceneContext>
{
    private const float HALF_SPEED = 0.5f;
    private const float PAUSED_SATURATION = 0.2f;
    private const float PAUSED_HUE = -0.5f;
    private const float PAINTING_BADGE_ALPHA = 0.2f;
    private const float COVERING_BADGE_ALPHA = 0.45f;

    private TrovelCanvas m_TrovelCanvas = null!;
    private Button m_MenuButton = null!;
    private Button m_PauseButton = null!;
    private Button m_OptionsButton = null!;
    private MaterialMenuButton m_MaterialMenuButton = null!;
    private ModeButton m_ModeButton = null!;
    private DynamicMaterial m_PauseButtonDynMat = null!;
    private DynamicMaterialAnimator m_PauseButtonAnimator = null!;
    private SceneObject m_PausedGameIcon = null!;
    private CanvasGroup m_PausedGameFade = null!;
    private RectTransform m_PausedBadge = null!;
    private Label m_SimulationSpeedText = null!;
    private User m_User = null!;
    private GravityService m_GravityService = null!;
    private AdsService m_AdsService = null!;
    private AnalyticsService m_AnalyticsService = null!;
    private CommunityLevelMetadata? m_CommunityLevelMetadata;
    private (bool Runs, float Speed) m_ShownPace;
    /// <summary>
    /// True while GoToMenu is under way, which lets a hide through; each new opening resets it.
    /// </summary>
    private bool m_CanHide;

    /// <summary>
    /// Tuples compare by all their values, so a change of either the running state or the speed
    /// counts as a new pace.
    /// </summary>
    private (bool Runs, float Speed) Pace => (m_TrovelCanvas.GetSimulationState(), m_TrovelCanvas.GetSimulationSpeed());

    public void Initialize(ISceneContext context)
    {
        var game = context.TrovelGameContext.ComponentLocator;
        m_User = game.Require<User>();
        m_GravityService = game.Require<GravityService>();
        m_AdsService = game.Require<AdsService>();
        m_AnalyticsService = game.Require<AnalyticsService>();
        m_GravityService.RegisterGravityListener(context.ComponentLocator.Require<SimulationEngine>());

        m_MenuButton.AddListener(GoToMenu);
        m_PauseButton.AddListener(SwitchSimulationSpeed);
        m_OptionsButton.AddListener(OpenOptions);
        m_MaterialMenuButton.SetCanvas(m_TrovelCanvas);
    }

    public void DeInitialize()
    {
    }

    public MaterialMenuButton GetMaterialMenuButton() => m_MaterialMenuButton;

    public TrovelCanvas GetCanvasTutorial() => m_TrovelCanvas;

    public void SetMaterial(MaterialSettingsID materialID) => SetTool(materialID.RequireSettings());

    public void SetBombMaterial() => SetTool(SettingsManager.Bombs.TutorialBombMaterial);

    /// <summary>Taps the canvas on the player's behalf.</summary>
    public async Task SetTutorialInput(PointerEvent eventData)
    {
        m_TrovelCanvas.OnPointerDown(eventData);
        // Keeps the pointer down until the frame ends, instead of pressing and releasing at one
        // stroke.
        await Wait.EndOfFrame();
        m_TrovelCanvas.OnPointerUp(eventData);
    }

    public void UpdateVisuals()
    {
        // The pace is noted as it is drawn, so that the next OnUpdate finds no difference and does
        // not redraw.
        var (runs, speed) = m_ShownPace = Pace;
        m_PauseButtonAnimator.Enabled = !runs;
        m_PauseButtonDynMat.Saturation = runs ? 0 : PAUSED_SATURATION;
        m_PauseButtonDynMat.Hue = runs ? 0 : PAUSED_HUE;
        m_PauseButton.Caption!.Term = runs ? Terms.GAME_RUNNING : Terms.GAME_PAUSED;
        m_PauseButton.Icon!.Sprite = runs ? Icons.Play : Icons.Pause;
        m_PausedGameIcon.SetActive(!runs);

        // Between 0 and 1 the speed text takes the icon's place: at 0.5 the text shows, at 0 and
        // at 1 the icon does.
        var isSlowed = speed is > 0 and < 1;
        m_SimulationSpeedText.SceneObject.SetActive(isSlowed);
        m_PauseButton.Icon.SceneObject.SetActive(!isSlowed);
    }

    protected override Task OnSetupBeforeShow(SimulationScreenData data)
    {
        m_CommunityLevelMetadata = data.MetaData;
        m_CanHide = false;
        // A tool that is already in hand is kept from one canvas to the next; the first material
        // comes in only when there is none.
        if (m_TrovelCanvas.GetCurrentMaterial() == null)
            SetMaterial(SettingsManager.Materials.FirstMaterial);

        OpenCanvas(data);
        m_ModeButton.SetVisual();
        UpdateVisuals();
        return Task.CompletedTask;
    }

    protected override void OnStackChange(bool visible, int stackPositionFromTop) =>
        m_GravityService.GyroDrivenGravity(visible);

    // Other screens set the speed too, and the button and the badge have to show the real one.
    protected override void OnUpdate(float time, bool isTopScreen)
    {
        if (Pace != m_ShownPace)
            UpdateVisuals();
        m_PausedGameFade.Alpha = BadgeAlpha();
    }

    // While the game is paused nothing moves out from under the badge, so what the player painted there would stay
    // hidden until the game runs. Over it the badge stays light enough to see through, and still legible.
    private float BadgeAlpha()
    {
        // Pressing is tested first, so a stroke under the badge dims it to 0.2 and not to 0.45.
        // The search under the badge runs only while the badge is active.
        if (m_TrovelCanvas.IsPressed)
            return PAINTING_BADGE_ALPHA;
        if (m_PausedGameIcon.ActiveSelf && m_TrovelCanvas.HoldsAnythingUnder(m_PausedBadge))
            return COVERING_BADGE_ALPHA;

        return 1;
    }

    // The only way out leads through the offer to save.
    protected override bool OnCanHideScreen(bool isTopScreen)
    {
        if (m_CanHide)
            return true;

        // The refusal is returned at once, while the offer opens and runs on by itself.
        GoToMenu().Forget();
        return false;
    }

    private void OpenCanvas(SimulationScreenData data)
    {
        m_TrovelCanvas.ClearEffects();
        // The clear has to come before the load, or it would wipe the particles just loaded.
        if (data.IsTemplate)
            m_TrovelCanvas.ClearSynchronous();

        // Both parts are needed: with LoadStatus true but no save, the canvas opens new and
        // running.
        if (data is { LoadStatus: true, SimulationData: { } save })
        {
            m_TrovelCanvas.Load(save);
            SetSpeed(0);
        }
        else
        {
            m_TrovelCanvas.NewCanvas();
            SetSpeed(1);
        }
    }

    private void SetTool(IToolSettings tool)
    {
        m_TrovelCanvas.SetMaterial(tool);
        m_MaterialMenuButton.SetMaterial(tool);
    }

    /// <summary>
    /// Keeps the effects in line with the canvas: 0 pauses them, 0.5 and 1 let them run. Setting
    /// the speed on the canvas directly would leave them behind.
    /// </summary>
    private void SetSpeed(float speed)
    {
        m_TrovelCanvas.SetSimulationSpeed(speed);
        m_TrovelCanvas.PauseEffects(speed <= 0);
    }

    private void SwitchSimulationSpeed()
    {
        // Steps down and then wraps round: 1 goes to 0.5, 0.5 to 0 and 0 to 1. The arms are tried
        // in order, and 0.5 is not above HALF_SPEED, so it falls to the second.
        SetSpeed(m_TrovelCanvas.GetSimulationSpeed() switch
        {
            > HALF_SPEED => HALF_SPEED,
            > 0 => 0,
            _ => 1,
        });
        m_User.ChangeSave();
        UpdateVisuals();
        m_AnalyticsService.OnToggleChanged("Simulation_pause", m_TrovelCanvas.GetSimulationSpeed() <= 0);
    }

    private async Task OpenOptions()
    {
        // Held so that closing the options brings back whatever scale was in force, as the options
        // themselves run at 1.
        var timeScale = Time.Scale;
        m_User.ChangeSave();
        m_TrovelCanvas.VisibleEffects(false);
        Time.Scale = 1;

        await m_ScreenHolder.Show(OptionsScreen.ID).WaitForHide();

        Time.Scale = timeScale;
        m_TrovelCanvas.VisibleEffects(true);
    }

    /// <summary>The offer to save, which is the only way out of a canvas.</summary>
    public async Task GoToMenu()
    {
        var speed = m_TrovelCanvas.Suspend();
        // Set before the save screen opens, so that hiding this screen during the offer does not
        // start a second offer.
        m_CanHide = true;
        m_User.ChangeSave();

        var saving = m_ScreenHolder.Show(SaveSlotsScreen.ID, m_TrovelCanvas);
        // Ratings are for a level with a non-empty Id, and they wait until the save screen is
        // shown; if that wait yields null, they are skipped.
        if (m_CommunityLevelMetadata is { Id.Length: > 0 } level)
            (await saving.WaitForShow())?.ShowRatings(level);

        // A result of false, or no screen at all, counts as staying, and the canvas resumes at the
        // speed it had before.
        if (await saving.WaitForHide() is { Result: true })
            await Leave();
        else
            m_TrovelCanvas.Resume(speed);
        m_CanHide = false;
    }

    private async Task Leave()
    {
        m_TrovelCanvas.ClearEffects();
        await m_ScreenHolder.Close(ID).WaitForFinish();
        // The ad is asked for only once the close has finished, so it does not come up while this
        // screen is still on its way out.
        m_AdsService.ShowInterstitial(AdsConfig.InterstitialPlacements.DefaultInterstitial);
    }
}
