/*
 * Plays the game through its screens to check when adverts appear, what they cover and what they
 * give back. Most tests drive a Playthrough by the texts on screen and look for MARK to tell
 * whether an advert is up. StartWith changes the advert settings before the game starts, which the
 * banner and interstitial tests need, and CheckNothingUnderTheBanner measures the layout of
 * whichever screen is open. Real time matters throughout, because interstitials depend on the
 * seconds since the start and since the last one.
 */
using Gui;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Game.Ads;
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

public sealed class AdvertTests
{
    private const string MARK = "Advert";

    [Fact]
    public void AToolAtNoPointsIsRefilledByAClipWatchedToItsEndAndNotByOneClosedEarly()
    {
        using var game = Playthrough.OnNewCanvas().Pick("Heavy").SetSpeed(0);
        var heavy = Playthrough.Tool("Heavy");
        var points = game.User.Data.ToolsData.GetPoints(heavy.ToolID)!;
        points.Count = 0;
        // Taken after SetSpeed(0), so it is the scale of a paused game. The advert runs at scale 1
        // and has to put this value back however it ends.
        var pausedScale = Time.Scale;

        game.OpenTools().Back().At<SimulationScreen>().Tap("Refill").See(MARK).See("Reward in 5 s").CheckTexts();
        Assert.Equal(1, Time.Scale);
        // Two of the five seconds have passed, so closing now must leave the points at 0. The back
        // key below counts as the same early end.
        game.Wait(2).Tap("Close advert").Wait(0.1);
        Assert.Equal((0, pausedScale), (points.Count, Time.Scale));

        game.At<SimulationScreen>().Tap("Refill").Back().Wait(0.1);
        Assert.Equal((0, pausedScale), (points.Count, Time.Scale));

        // After 4 s one second is left, and 1.1 s more takes the clip past its end at 5 s. The
        // reward then comes without a tap on the advert.
        game.Tap("Refill").Wait(4).See("Reward in 1 s").Wait(1.1).At<MaterialRefilledScreen>();
        Assert.Equal((heavy.PointSettings.AdsAddCount, pausedScale), (points.Count, Time.Scale));
        game.Tap("OK").At<SimulationScreen>();
        Assert.False(game.Shows(MARK));
        // Tap throws when the text is not on screen, which shows that the button went away once
        // the tool had points again.
        Assert.Throws<InvalidOperationException>(() => game.Tap("Refill"));
    }

    [Fact]
    public void TheCanvasTakesNoInputUnderAnAdvertAndTheBackKeyClosesOnlyTheAdvert()
    {
        using var game = Playthrough.OnNewCanvas();
        // The position is looked up before the advert comes up, so that the tap below lands on the
        // covered button by place and not by text.
        var speedButton = game.PositionOf("Speed");
        game.Get<AdsService>().ShowRewarded(null, null, null, AdsConfig.RewardedPlacements.Simulation);

        game.See(MARK).Drag(Playthrough.Cell(40, 100), Playthrough.Cell(140, 100)).Tap(speedButton).Back().Wait(0.5);
        Assert.False(game.Shows(MARK));
        // Neither the stroke nor the tap got through: no sand was painted and the speed is still
        // 1.
        Assert.Equal((0, 1f), (game.Count("Sand"), game.Canvas.GetSimulationSpeed()));
        game.At<SimulationScreen>();
    }

    [Fact]
    public void WithTheBannerOnNoControlIsCoveredAndAnInterstitialFollowsASaveOnlyAfterTheFirst30Seconds()
    {
        using var game = StartWith(settings => settings.BannerEnabled = settings.InterstitialsEnabled = true);
        var shown = new List<(AdType, string)>();
        // Records each impression as it is announced, so the list holds the interstitials in the
        // order they came up.
        Messages.Subscribe(ChannelId.AD_IMPRESSION, (AdType type, string placement) => shown.Add((type, placement)));

        game.See(MARK).CheckTexts();
        CheckNothingUnderTheBanner();
        game.Tap("New canvas").At<SimulationScreen>();
        CheckNothingUnderTheBanner();
        game.OpenTools();
        CheckNothingUnderTheBanner();
        game.Back().At<SimulationScreen>().Tap("Options").At<OptionsScreen>();
        CheckNothingUnderTheBanner();
        game.Back().At<SimulationScreen>().Tap("Menu").At<SaveSlotsScreen>();
        CheckNothingUnderTheBanner();

        game.TapSlot(0).Until(() => game.TopScreen is MainMenuScreen).Wait(1);
        // The upper bound keeps 5 s clear of the safe zone's end. Without it a slow run could
        // leave the zone before the save, and the empty list would prove nothing.
        Assert.InRange(Time.RealTime, 1, AdsConfig.INITIAL_SAFE_ZONE - 5);
        Assert.Empty(shown);

        game.Until(() => Time.RealTime >= AdsConfig.INITIAL_SAFE_ZONE).Tap("New canvas").At<SimulationScreen>();
        game.SaveInto(1).Wait(0.1).CheckTexts().Tap("Close advert").At<MainMenuScreen>();
        Assert.Equal([(AdType.Intersticial, "DefaultInterstitial")], shown);

        // The exit dialog, and the prompt that follows a change of material, bring one too, once the cap allows.
        game.Wait(0.5).Back().At<ExitScreen>().Tap("Stay").At<MainMenuScreen>();
        // After 31 s more the exit dialog brings the second interstitial, which has to be closed
        // before "Stay" can be reached.
        game.Skip(TimeSpan.FromSeconds(31)).Back().At<ExitScreen>().Wait(0.1).Tap("Close advert").Wait(0.5).Tap("Stay");
        game.Tap("New canvas").At<SimulationScreen>().Skip(TimeSpan.FromSeconds(121)).OpenTools();
        game.Tap(game.ButtonOf("Sand"));
        // The third comes after the prompt has been answered, over the simulation screen.
        game.At<RateUsScreen>().Tap("Later").At<SimulationScreen>().Wait(0.1).Tap("Close advert").Wait(0.5);
        Assert.False(game.Shows("Close advert"));
        Assert.Equal(Enumerable.Repeat((AdType.Intersticial, "DefaultInterstitial"), 3), shown);
    }

    [Fact]
    public void AClipThatCannotBeShownGivesTheGameItsTimeScaleBackAndLeavesTheButton()
    {
        using var game = StartWith(settings => settings.AdsAppKey = "").Tap("New canvas").At<SimulationScreen>();
        var heavy = Playthrough.Tool("Heavy");
        game.User.Data.ToolsData.GetPoints(heavy.ToolID)!.Count = 0;
        game.Pick("Heavy").SetSpeed(0);
        var pausedScale = Time.Scale;

        game.Tap("Refill").Wait(0.1);
        Assert.False(game.Shows(MARK));
        Assert.Equal(pausedScale, Time.Scale);
        // The second tap works only if the button outlived the failed attempt.
        game.Tap("Refill").At<SimulationScreen>();
    }

    [Theory]
    [InlineData(true, "closed")]
    [InlineData(false, "failed")]
    public void AForcedInterstitialSparesNoFirstSecondsAndAnswersInALaterUpdate(bool enabled, string answer)
    {
        using var game = StartWith(settings => settings.InterstitialsEnabled = enabled);
        var answers = new List<string>();

        game.Get<AdsService>().ShowInterstitialForce(
            () => answers.Add("closed"), () => answers.Add("failed"), AdsConfig.InterstitialPlacements.DefaultInterstitial);
        // Neither callback may run inside the call itself; the answer is looked for after later
        // updates.
        Assert.Empty(answers);
        game.Wait(0.1);
        if (enabled)
            game.See(MARK).Tap("Close advert");
        game.Wait(0.1);

        Assert.Equal([answer], answers);
        Assert.False(game.Shows(MARK));
        // Confirms that the advert came up, or failed, while ordinary interstitials would still
        // have been held back.
        Assert.True(Time.RealTime < AdsConfig.INITIAL_SAFE_ZONE);
    }

    /// <summary>On the main menu, past the tutorial, with the general settings changed before the start.</summary>
    private static Playthrough StartWith(Action<GeneralSettings> change)
    {
        // The order matters: the settings are loaded first so that the change is made to the
        // loaded object, then the run is stepped until the game component exists, and only then is
        // there user data in which to mark the tutorial as finished. Boot comes last.
        var game = Playthrough.Unstarted();
        SettingsManagerBase.LoadSetting<SettingsManager>();
        change(SettingsManager.GeneralSettings);
        game.Until(() => Scenes.Persistent.Roots.SelectMany(root => root.Components).OfType<TrovelGame>().Any());
        game.User.Data.TutorialUserData.IsFirstTutorialCompleted = true;
        return game.Boot();
    }

    private static void CheckNothingUnderTheBanner()
    {
        var roots = Scenes.AllRoots.Where(root => root.ActiveInHierarchy).ToList();
        // Single makes the check fail if the banner is missing or doubled, instead of passing with
        // nothing to compare.
        var banner = BoundsOf(roots.SelectMany(root => root.GetComponentsInChildren<Image>())
            .Select(image => image.RectTransform).Single(part => part.SceneObject.Name == "Banner"));
        var controls = roots.SelectMany(root => root.GetComponentsInChildren<Button>())
            .Select(control => control.RectTransform)
            .Concat(roots.SelectMany(root => root.GetComponentsInChildren<TrovelCanvas>()).Select(canvas => canvas.RectTransform));

        Assert.InRange(banner.Height, 80 * Display.Scale, 100 * Display.Scale);
        // Y grows upwards, so a control is clear when its lowest visible edge is at or above the
        // banner's top, give or take half a pixel. A list row reaching down to 20 but clipped at
        // 90 counts as 90.
        Assert.All(controls, control => Assert.True(LowestVisibleEdge(control) >= banner.Max.Y - 0.5f, control.SceneObject.Name));

        // A list clips what it has scrolled away.
        static float LowestVisibleEdge(RectTransform part) =>
            Math.Max(BoundsOf(part).Y, Placement.Of(part).Clip.Y);

        static Rect BoundsOf(RectTransform part) => Placement.Of(part).BoundsOf(part.Rect);
    }
}
