/*
 * Passes what happens in the game to a list of analytics events, which send it on through one
 * provider that serves two services. Each On method offers its news to all the events, and those
 * that implement the matching message interface take it. The service itself counts sessions, games
 * and seconds of simulation in the user's common data. The calls must come in order: the
 * constructor, Initialize for the user and the providers, then OnStart for the data that the
 * counters need.
 */
using System.Globalization;
using Game.Analytics.Events;
using Game.Analytics.Messages;
using Game.Analytics.Provider;
using Haldmere.User.DataModules;
using Orvane.Framework.Core;
using Orvane.Game;

namespace Game.Analytics;

/// <summary>
/// Where the game reports what the player does. It also keeps the play counters, which reach the disk with the next
/// save that anybody makes.
/// </summary>
public sealed class AnalyticsService : IInitializable<ITrovelGameContext>, IStarteable
{
    /// <summary>
    /// The keys are the class names of the screens, so a renamed or new screen needs its entry
    /// changed or added here. None marks a screen that is known but not reported.
    /// </summary>
    private static readonly Dictionary<string, EScreenType> s_ScreensTable = new()
    {
        ["LoadingScreen"] = EScreenType.None,
        ["SimulationScreen"] = EScreenType.Simulation,
        ["MainMenuScreen"] = EScreenType.MainMenu,
        ["ExitScreen"] = EScreenType.Exit,
        ["MaterialMenuScreen"] = EScreenType.MaterialMenu,
        ["RateUsScreen"] = EScreenType.RateUs,
        ["OptionsScreen"] = EScreenType.Options,
        ["SaveSlotsScreen"] = EScreenType.SaveSlots,
        ["SaveDialogScreen"] = EScreenType.SaveDialog,
        ["LoadSlotsScreen"] = EScreenType.LoadSlots,
        ["MaterialRefilledScreen"] = EScreenType.Refilled,
        ["TemplatesScreen"] = EScreenType.TemplatesScreen,
        ["FirstTutorialScreen"] = EScreenType.FirstTutorialScreen,
        ["CommunityScreen"] = EScreenType.Community,
        ["CommunityUsernameScreen"] = EScreenType.Community,
        ["CommunityLevelNameScreen"] = EScreenType.Community,
        ["PublishSlotScreen"] = EScreenType.Community,
        ["ErrorScreen"] = EScreenType.Error,

        // The campaign's screens are no change of screen: the overlay lies over the game, which goes on.
        ["CampaignLevelSelectionScreen"] = EScreenType.None,
        ["CampaignLevelCompleteScreen"] = EScreenType.None,
        ["LevelScreen"] = EScreenType.None,

        // The rating question lies over the level that was played, and the service-code screen is for testers only.
        ["LevelRateScreen"] = EScreenType.None,
        ["ServiceKeyView"] = EScreenType.None,
    };

    private readonly MultiAnalyticsProvider m_AnalyticsProvider;
    private readonly List<IAnalyticsEvent> m_AnalyticsEvents;
    private User m_User = null!;
    private CommonUserData m_CommonUserData = null!;
    /// <summary>
    /// The last screen that was reported. Screens marked None leave it as it was.
    /// </summary>
    private EScreenType m_LastScreenType;
    /// <summary>
    /// When the simulation screen was last reported; it means something only while that is the last
    /// screen type.
    /// </summary>
    private DateTime m_SimulationTime;

    static AnalyticsService() => RunState.OnReset(() => Instance = null);

    public AnalyticsService()
    {
        // Set on construction, so Instance can be found before Initialize and OnStart have run.
        Instance = this;
        m_AnalyticsProvider = new([new FirebaseAnalyticsProvider(), new AppsFlyerAnalyticsProvider(GetUserId())]);

        // What was used on a screen is sent before the view of the next one.
        m_AnalyticsEvents =
        [
            new AdImpressionAnalyticsEvent(m_AnalyticsProvider),
            new MaterialUsedAnalyticsEvent(m_AnalyticsProvider),
            new ScreenViewAnalyticsEvent(m_AnalyticsProvider),
            new ToggleChangedAnalyticsEvent(m_AnalyticsProvider),
            new ButtonClickedAnalyticsEvent(m_AnalyticsProvider),
        ];
    }

    public static AnalyticsService? Instance { get; private set; }

    /// <inheritdoc cref="PlayerIdentity"/>
    public static string GetUserId() => PlayerIdentity.GetUserId();

    /// <summary>The same as <see cref="GetUserId"/>: a desktop has no advertising id of its own.</summary>
    public static string GetAndroidAdvertisementId() => PlayerIdentity.GetUserId();

    public void Initialize(ITrovelGameContext context)
    {
        m_User = context.ComponentLocator.Require<User>();
        // The provider comes before the events, which send through it; DeInitialize goes the other
        // way round.
        m_AnalyticsProvider.Initialize(context);
        m_AnalyticsEvents.ForEach(analyticsEvent => analyticsEvent.Initialize(context));
    }

    public void OnStart()
    {
        // OnSimulationStarted, and OnScreenChanged on leaving the simulation, fail on a null
        // reference before this is set.
        m_CommonUserData = m_User.Data.CommonData;
        m_AnalyticsProvider.OnStart();
        m_AnalyticsEvents.ForEach(analyticsEvent => analyticsEvent.OnStart());
        DataModule.CountOne(ref m_CommonUserData.SessionCounter);
    }

    public void DeInitialize()
    {
        m_AnalyticsEvents.ForEach(analyticsEvent => analyticsEvent.DeInitialize());
        m_AnalyticsProvider.DeInitialize();
    }

    public void OnButtonClick(string name)
    {
        // The cast gives null for an event that does not handle buttons, and that event is
        // skipped.
        foreach (var analyticsEvent in m_AnalyticsEvents)
            (analyticsEvent as IButtonAnalyticMessage)?.OnButtonClicked(name);
    }

    public void OnToggleChanged(string name, bool toggleState)
    {
        foreach (var analyticsEvent in m_AnalyticsEvents)
            (analyticsEvent as IToggleAnalyticMessage)?.OnToggleChanged(name, toggleState);
    }

    public void OnToolPointsUse(int settingsToolId, int amount)
    {
        foreach (var analyticsEvent in m_AnalyticsEvents)
            (analyticsEvent as IToolUsedAnalyticsMessage)?.OnToolUsed(settingsToolId, amount);
    }

    public void OnTopScreenChanged(Type? fromScreen, Type toScreen)
    {
        // An unknown screen is logged as an error and not reported, and the game goes on.
        if (!s_ScreensTable.TryGetValue(toScreen.Name, out var screenType))
            Log.Error($"Screen is not in table {toScreen.FullName}");
        else if (screenType != EScreenType.None)
            OnScreenChanged(screenType);
    }

    public void OnSimulationStarted()
    {
        // Counted before sending, so that the figures include the game that is starting.
        DataModule.CountOne(ref m_CommonUserData.GameCounter);
        SendUserProperties();
    }

    public void TrackTutorialStep(string typeName) => Log.Warning($"TrackTutorialStep not Implemented! - {typeName}");

    private void OnScreenChanged(EScreenType screenType)
    {
        // Compares the new screen with the last one, so the last one must not be overwritten until
        // the end of the method.
        if (screenType == EScreenType.Simulation)
        {
            m_SimulationTime = Time.Now;
        }
        else if (m_LastScreenType == EScreenType.Simulation)
        {
            // Whole seconds only: entered at 10:00:00.0 and left at 10:01:30.9, it adds 90.
            // Nothing is added until another reported screen follows the simulation.
            m_CommonUserData.TimeInSimulation += (int)(Time.Now - m_SimulationTime).TotalSeconds;
            SendUserProperties();
        }

        // Runs after the time has been added, so the user properties go out before the view of the
        // new screen.
        foreach (var analyticsEvent in m_AnalyticsEvents)
            (analyticsEvent as IScreenChangedAnalyticMessage)?.OnScreenChanged(screenType);
        m_LastScreenType = screenType;
    }

    /// <summary>
    /// Sends the running totals, not the change since the last call, so sending them again does no
    /// harm.
    /// </summary>
    private void SendUserProperties()
    {
        Send("Session_counter", m_CommonUserData.SessionCounter);
        Send("Game_counter", m_CommonUserData.GameCounter);
        Send("Total_time_in_simulation", m_CommonUserData.TimeInSimulation);

        // The invariant culture gives the same text whatever the player's regional settings.
        void Send(string name, int value) =>
            m_AnalyticsProvider.SetUserProperties(name, value.ToString(CultureInfo.InvariantCulture));
    }
}
