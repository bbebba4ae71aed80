using System.Collections;
using Game.Analytics;
using Gameplay;
using Music;
using Orvane.Core.Gui;
using Orvane.Framework.Core;
using Orvane.Game.Ads;
using Orvane.Game.Service;
using Orvane.Game.Tutorial;
using Orvane.Gameplay;

namespace Orvane.Game;

public sealed class TrovelGame : GameBase
{
    public TrovelGameContext Context { get; private set; } = null!;

    // The user comes first, so that its data is loaded before any other start step. The notifications come after the
    // tool points, whose next refill they announce.
    protected override object[] GetComponents() =>
    [
        User.CreateUser(),
        new ScreenHolderLocator(),
        new DynamicFpsService(),
        new FacebookService(),
        new AppsFlyerService(),
        new FirebaseService(),
        new AdsService(),
        new SoundService(),
        new GravityService(),
        new AudioManager(),
        new ToolPointsService(),
        new OptionsService(),
        new NotificationService(),
        new AnalyticsService(),
        new TutorialService(),
        new FirebaseDBProvider(),
        new CommunityDataService(),
    ];

    protected override ITrovelGameContext ConstructContext() => Context = new TrovelGameContext(JobProcessor);

    protected override void LocatorToContext(ILocator<object> locator) => Context.ComponentLocator = locator;

    protected override void Wake()
    {
        KawaseBlur.InstallForScreens();
        base.Wake();
    }

    protected override void Start() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        yield return SwitchScene(InitScene.NAME, MainScene.NAME);

        // A repeatable host would wait for the worker, and it plays the game for moments, not for a player.
        if (!Application.IsRepeatable)
            Worker.Run(CanvasFormat.Prepare).Forget();
    }
}
