/*
 * Connects the menu's buttons to the screens they open and runs the video behind them.
 * OnSetupBeforeShow loads the clip once, and OnShow plays it from the frame that OnHide noted, so
 * that it goes on where it left off. If playback fails, the picture is switched off and the menu
 * stands on its plain background.
 */
using Game.Analytics;
using Gui;
using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>The bottom of the main scene's stack: the ways into the game, over a video of it.</summary>
public sealed partial class MainMenuScreen : ScreenView<MainMenuScreen>, IInitializable<ISceneContext>
{
    private Button m_LoadSimulationButton = null!;
    private Button m_LoadTemplatesSimulationButton = null!;
    private Button m_CampaignButton = null!;
    private Button m_CommunityButton = null!;
    private Button m_OptionsButton = null!;
    private VideoPlayer m_VideoPlayer = null!;
    private RawImage m_VideoImage = null!;
    private AnalyticsService m_AnalyticsService = null!;
    private long m_VideoFrame;
    private bool m_VideoLoaded;

    public Button TrovelSimulationButton { get; private set; } = null!;

    private static AssetReference Video => SettingsManager.GeneralSettings.Video;

    public void Initialize(ISceneContext context)
    {
        // This adds a listener and clears none, so before a later call the button's listeners have
        // to be cleared, or one tap would open the canvas twice.
        InitStartSimulationButton();
        m_LoadSimulationButton.Clicked += () => m_ScreenHolder.Show(LoadSlotsScreen.ID);
        m_LoadTemplatesSimulationButton.Clicked += () => m_ScreenHolder.Show(TemplatesScreen.ID);
        m_CampaignButton.Clicked += () => m_ScreenHolder.Show(CampaignLevelSelectionScreen.ID);
        m_CommunityButton.Clicked += () => m_ScreenHolder.Show(CommunityScreen.ID);
        m_OptionsButton.Clicked += () => m_ScreenHolder.Show(OptionsScreen.ID);

        m_VideoPlayer.TextureChanged += texture => m_VideoImage.Texture = texture;
        m_VideoPlayer.Failed += OnVideoFailed;

        context.TrovelGameContext.ComponentLocator.Require<User>().Save();
        m_AnalyticsService = context.TrovelGameContext.ComponentLocator.Require<AnalyticsService>();
    }

    public void DeInitialize()
    {
    }

    /// <summary>Also gives the button back to the menu, after the tutorial has borrowed it.</summary>
    public void InitStartSimulationButton() => TrovelSimulationButton.Clicked += OpenSimulation;

    protected override async Task OnSetupBeforeShow()
    {
        // The flag is set only after the load has finished, so a load that throws is tried again
        // at the next show.
        if (m_VideoLoaded || !Video.NamesAsset)
            return;

        m_VideoPlayer.Clip = await Video.LoadObject<VideoClip>();
        m_VideoLoaded = true;
    }

    protected override void OnShow(bool isOnTop)
    {
        // A video that is still playing is left alone, as setting the frame would throw it back to
        // the one noted earlier.
        if (m_VideoPlayer.IsPlaying || !Video.NamesAsset)
            return;

        m_VideoImage.Enabled = true;
        m_VideoPlayer.Play();
        m_VideoPlayer.Frame = m_VideoFrame;
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop) => m_VideoFrame = m_VideoPlayer.Frame;

    private void OpenSimulation()
    {
        // The data is left at its defaults, so LoadStatus is false and the screen opens a new
        // canvas at speed 1.
        m_ScreenHolder.Show(SimulationScreen.ID, new SimulationScreenData());
        m_AnalyticsService.OnSimulationStarted();
    }

    private void OnVideoFailed(string message)
    {
        Log.Error("[VideoPlayer] Play Movie Error: " + message);
        m_VideoImage.Enabled = false;
        // Once stopped, the player no longer counts as playing, so the next OnShow makes a new
        // attempt.
        m_VideoPlayer.Stop();
    }
}
