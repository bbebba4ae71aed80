/*
 * Starts the game from good, damaged, oversized, newer and unwritable data and checks what the
 * player sees, what is kept and whether the game quits. Tests that need a special save file or
 * setting take an unstarted playthrough, put the data in place and only then let the game run; the
 * others begin past the tutorial. Save files are built as JSON whose modules each have a version V
 * and compressed data D. StartsNotSeen looks for the trace that each service's start leaves, and
 * Provider stands behind the one widget that is tested alone.
 */
using System.Text;
using Game.Analytics;
using Gameplay;
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Music;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Playthroughs;

public sealed class StartUpTests
{
    private const string USER_FILE = "TrovelUserSaveData";
    /// <summary>
    /// The other files here use version 1 for their modules; no data module exists for version 2,
    /// so loading this file ends in an error.
    /// </summary>
    private const string NEWER_USER_FILE = """{"m_CampaignUserDataLoader":{"V":2,"D":""}}""";

    [Fact]
    public void TheLoadingBarFillsAndGivesWayToTheMainMenu()
    {
        using var game = Playthrough.Unstarted().At<LoadingScreen>();
        // The image is fetched while the loading screen is up and kept, because its destruction is
        // what ends the polling below.
        var bar = game.Screen<LoadingScreen>().SceneObject.GetComponentInChildren<ProgressBarWidget>()!.targetImage!;

        var sevenths = new List<int>();
        game.Until(() =>
        {
            // The fill is noted before the check for destruction, so the last value seen is
            // recorded too. Rounding turns a fill of 2/7, about 0.286, into 2.
            sevenths.Add((int)MathF.Round(bar.FillAmount * 7));
            return bar.IsDestroyed;
        });

        // Repeats are dropped, leaving each step once in the order of its first appearance. The 0
        // put in front makes the list start alike whether or not the polling caught the empty bar.
        Assert.Equal([0, 2, 4, 5, 6], sevenths.Prepend(0).Distinct());
        game.Boot().See("New canvas").CheckTexts();
        Assert.Null(Scenes.Find(InitScene.NAME));
        Assert.Same(game.Get<Camera>(), Camera.Main);
        Assert.True(LocalStorage.Exists(USER_FILE));
        Assert.Equal((120, false), (Application.TargetFrameRate, Application.VerticalSync));
    }

    [Fact]
    public void BackOnTheMainMenuAsksBeforeItQuits()
    {
        using var game = Playthrough.PastTutorial();

        // Both "Stay" and Back must close the dialog without quitting; only "Exit" ends the game.
        game.Back().At<ExitScreen>().CheckTexts().Tap("Stay").At<MainMenuScreen>();
        game.Back().At<ExitScreen>().Back().At<MainMenuScreen>();
        Assert.False(Application.QuitRequested);

        game.Back().At<ExitScreen>().Tap("Exit");
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void AnExitButtonOpensTheExitDialogInPlaceOfWhatItDidBefore()
    {
        using var game = Playthrough.PastTutorial().At<MainMenuScreen>();
        var button = Ui.Button("Leave");
        var earlier = 0;
        // Stands for what the button did before the widget took it over. It must stay at 0, since
        // the widget replaces the earlier action and doesn't add to it.
        button.Clicked += () => earlier++;
        var canvas = Ui.Root(button.At(Anchor.Center));
        (canvas.SortingLayer, canvas.SceneObject.Name) = (SortingLayer.Overlays, "Exit button");
        canvas.SceneObject.PlaceIn(Scenes.Active);
        IScreenWidget widget = button.SceneObject.AddComponent(new ExitGameButtonWidget(button));
        // The widget reaches the screens through its provider, so this is set before Initialize.
        widget.SetWidgetProvider(new Provider(game.Screens));
        ((ExitGameButtonWidget)widget).Initialize(null!);

        game.Tap("Leave").At<ExitScreen>().Back().At<MainMenuScreen>();

        Assert.Equal(0, earlier);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void ABannerThatArrivesDuringStartUpLiftsTheMainMenu()
    {
        using var game = Playthrough.Unstarted().At<LoadingScreen>();

        game.Get<ScreenHolderLocator>().SetBanner(150);
        // The banner was set before the menu existed, so the menu must take it into account when
        // it is built: 1920 - 150 leaves 1770.
        Assert.Equal(1920 - 150, game.Boot().Screen<MainMenuScreen>().RectTransform.Size.Y);

        game.Get<ScreenHolderLocator>().SetBanner(0);
        // Taking the banner away must resize a menu that is already showing.
        Assert.Equal(1920, game.Screen<MainMenuScreen>().RectTransform.Size.Y);
    }

    [Fact]
    public void ThePlayerIsToldOnceOfADamagedFileAndPlaysOn()
    {
        using var game = Playthrough.PastTutorial();
        // The text isn't valid JSON. Only the main file is spoiled, so the spare copy remains to
        // be read.
        LocalStorage.Save(USER_FILE, "{damaged");

        game.Relaunch().See("Your save file was damaged. The game goes on from its last good copy.").CheckTexts();
        // The second start reaches the menu with no message in the way, which is the "once" in the
        // test's name.
        game.Tap("OK").Boot().Restart().At<MainMenuScreen>();

        // A new player would not have finished the tutorial, so this shows that the data came from
        // the good copy.
        Assert.True(game.User.Data.TutorialUserData.IsFirstTutorialCompleted);
    }

    /// <summary>
    /// Files of sizes that the game never writes: slots in their right places, but thousands of them, and a module
    /// that unpacks to a hundred megabytes. The game would build a tile for each slot, or hold the module, parse it and
    /// write it back.
    /// </summary>
    public static TheoryData<string, string> Oversized => new()
    {
        { "m_SaveSlotsUserDataLoader", $$"""{"Slots":[{{string.Join(',', SlotsInPlace(30_000))}}]}""" },
        { "m_CommonUserDataLoader", $$"""{"Username":"{{new string('x', 50_000_000)}}"}""" },
    };

    // Each file is sound gzip and JSON, and holds one value that the game could not use. The spare copy holds it too.
    [Theory]
    [InlineData("m_ToolsUserDataLoader", """{"NextToolPointsAdd":{"_ticks":-1}}""")]
    [InlineData("m_ToolsUserDataLoader", """{"NextToolPointsAdd":{"_ticks":9223372036854775807}}""")]
    [InlineData("m_ToolsUserDataLoader", """{"NextToolPointsAdd":{"_ticks":3155378976000000000}}""")]
    [InlineData("m_SaveSlotsUserDataLoader", """{"Slots":[{"m_id":0},{"m_id":7}]}""")]
    [InlineData("m_SaveSlotsUserDataLoader", """{"Slots":[{"m_id":-1}]}""")]
    [InlineData("m_CommonUserDataLoader", """{"SessionCounter":-1}""")]
    [InlineData("m_CampaignUserDataLoader", """{"LastFinishedLevelIndex":-2}""")]
    [InlineData("m_CampaignUserDataLoader", """{"LastFinishedLevelIndex":2147483647}""")]
    [MemberData(nameof(Oversized), DisableDiscoveryEnumeration = true)]
    public void AFileOfValuesThatCannotBeUsedIsSetAsideAndEveryServiceStartsForANewPlayer(string loader, string module)
    {
        // With three dollar signs only triple braces insert a value, so the single braces of the
        // JSON can stand as they are.
        var damaged = $$$"""{"{{{loader}}}":{"V":1,"D":"{{{ZipHelper.Compress(module)}}}"}}""";
        using var game = Playthrough.Unstarted();
        LocalStorage.Save(USER_FILE, damaged);
        // The spare copy gets the same text, so the game has nothing to fall back on and must
        // begin with new data.
        DataFolder.Write($"Recovery/{USER_FILE}.dat", Encoding.UTF8.GetBytes(damaged));

        // The extra second gives the services time to run their first frames before their traces
        // are looked for.
        game.See(Localization.Translate("error.user_reset")).Tap("OK").Boot().Wait(1);

        // Two copies were bad, yet exactly one file is set aside, and its text must be the damaged
        // one unchanged.
        var setAside = Assert.Single(Directory.GetFiles(DataFolder.FullPath("Recovery"), "Damaged*"));
        Assert.Equal(damaged, File.ReadAllText(setAside));
        Assert.Empty(StartsNotSeen(game));
    }

    // Each start adds one to the counter the way that the game does, and what it adds is written: the start itself,
    // a canvas saved into a slot, and the rate-us dialog put off or answered with four stars.
    [Theory]
    [InlineData(nameof(CommonUserData.SessionCounter))]
    [InlineData(nameof(CommonUserData.GameCounter))]
    [InlineData(nameof(CommonUserData.RateUsDialogShowCount))]
    [InlineData(nameof(CommonUserData.RateUsDialogRated))]
    public void ACounterStopsAtItsMostAndTheFileWithItStaysGood(string counter)
    {
        // The stored counter is one below int.MaxValue. The first start brings it to the maximum,
        // and the next two must leave it there; a plain addition would wrap to a negative number,
        // which the game refuses in a save file.
        using var game = Playthrough.Unstarted();
        LocalStorage.Save(USER_FILE, $$$"""
            {"m_CommonUserDataLoader":{"V":1,"D":"{{{ZipHelper.Compress($$"""{"{{counter}}":2147483646}""")}}}"},
            "m_TutorialUserDataLoader":{"V":1,"D":"{{{ZipHelper.Compress("""{"IsFirstTutorialCompleted":true}""")}}}"},
            "m_CampaignUserDataLoader":{"V":1,"D":"{{{ZipHelper.Compress("""{"LastFinishedLevelIndex":5}""")}}}"}}
            """);

        for (var start = 0; start < 3; start++)
        {
            if (start > 0)
                game.Relaunch();
            // The error screen also ends the wait, so a file that was refused fails at the next
            // check, with its problem shown, and not by running out of time.
            game.Until(() => game.TopScreen is MainMenuScreen or ErrorScreen, "the main menu or an error");
            // The start number is in both tuples only so that a failure tells which start it was.
            Assert.Equal((start, null), (start, game.User.LoadProblem));
            game.Boot().At<MainMenuScreen>();
            // Level 5 comes from another module of the same file, so it proves that the file was
            // loaded and not replaced by new data.
            Assert.Equal(5, game.User.Data.CampaignUserData.LastFinishedLevelIndex);

            // SessionCounter has no case because starting the game already adds to it.
            switch (counter)
            {
                case nameof(CommonUserData.GameCounter):
                    // Each start saves into a slot of its own, numbered 0 to 2, so no earlier
                    // canvas is in the way.
                    game.Tap("New canvas").At<SimulationScreen>().SaveInto(start);
                    break;
                case nameof(CommonUserData.RateUsDialogShowCount):
                    RateUsDialog().Tap("Later").At<SimulationScreen>();
                    break;
                case nameof(CommonUserData.RateUsDialogRated):
                    RateUsDialog().Tap("Star 4").Tap("Rate").At<SimulationScreen>();
                    break;
            }

            // The counter's name picks the field by reflection, which finds public fields only.
            var stored = typeof(CommonUserData).GetField(counter)!.GetValue(game.User.Data.CommonData);
            Assert.Equal(int.MaxValue, stored);
        }

        // Opens a canvas and brings up the dialog by message, with no two minutes to wait. The
        // message works even for a player who has already rated, as the rated counter here
        // requires.
        Playthrough RateUsDialog()
        {
            game.Tap("New canvas").At<SimulationScreen>();
            Messages.Publish(ChannelId.MATERIAL_CHANGED_TEST);
            return game.At<RateUsScreen>();
        }
    }

    [Fact]
    public void AFileOfANewerVersionEndsTheGameAndStaysAsItIs()
    {
        // A logged error fails the run unless it is announced beforehand.
        using var game = Playthrough.Unstarted().ExpectError("Missing DataModule for version 2");
        LocalStorage.Save(USER_FILE, NEWER_USER_FILE);

        game.See("Missing DataModule for version 2").Tap("OK").Wait(2);

        Assert.True(Application.QuitRequested);
        // The main scene was never loaded, so nothing could play on, or save, with data that
        // wasn't understood.
        Assert.Null(Scenes.Find(MainScene.NAME));
        // The file must be the same to the letter, so that a version which knows it can still read
        // it.
        Assert.Equal(NEWER_USER_FILE, LocalStorage.Load(USER_FILE));
    }

    // The message comes as the game starts, under a player who may be tapping at the loading screen where its button
    // lies, and its button ends the game.
    [Fact]
    public void TheErrorAtTheStartTakesNoPressAsItAppearsAndTakesOneAMomentLater()
    {
        using var game = Playthrough.Unstarted().ExpectError("Missing DataModule for version 2");
        LocalStorage.Save(USER_FILE, NEWER_USER_FILE);

        Action<Playthrough, Vector2>[] cases =
        [
            (game, ok) => game.Tap(ok).Wait(seconds: 0.1).Tap(ok),
            (game, _) => game.Back(),
        ];
        // Each round ends with the game quitting, so the next begins with a relaunch. The check
        // that no quit is requested relies on the relaunch having cleared the request of the round
        // before.
        foreach (var asItAppears in cases)
        {
            var dialog = game.Relaunch().Appears<ErrorScreen>().Screen<ErrorScreen>().SceneObject;
            // The button is found by its text, and Single throws unless exactly one label reads
            // "OK".
            var ok = dialog.GetComponentsInChildren<Label>().Single(label => label.PlainText == "OK");
            asItAppears(game, ScreenReader.CenterOf(ok.RectTransform));
            game.Wait(seconds: 0.6);
            Assert.IsType<ErrorScreen>(game.TopScreen);
            Assert.False(Application.QuitRequested);

            // The same button must work once the moment has passed, or a dialog that ignored every
            // press would satisfy the checks above.
            game.Tap("OK").Until(() => Application.QuitRequested, "the end of the game");
        }
    }

    [Fact]
    public void AMenuVideoThatCannotBeReadLeavesTheMenuWithoutIt()
    {
        using var game = Playthrough.Unstarted().ExpectError("video/missing.webp").ExpectError("VideoClip")
            .ExpectError("There is no clip to play");
        // The settings are loaded ahead of the game so that the video can be swapped before the
        // menu asks for it.
        SettingsManagerBase.LoadSetting<SettingsManager>();
        typeof(GeneralSettings).GetProperty(nameof(GeneralSettings.Video))!
            .SetValue(SettingsManager.GeneralSettings, new AssetReference("video/missing.webp"));
        // The player's data is reached through the running game, so the game component has to
        // exist first. Marking the tutorial as finished then makes the start lead to the main
        // menu.
        game.Until(() => Scenes.Persistent.Roots.SelectMany(root => root.Components).OfType<TrovelGame>().Any());
        game.User.Data.TutorialUserData.IsFirstTutorialCompleted = true;

        game.Boot().At<MainMenuScreen>().Wait(seconds: 0.5);
        // The image that would show the video is switched off, so no empty picture covers the
        // menu.
        Assert.False(game.Screen<MainMenuScreen>().SceneObject.GetComponentInChildren<RawImage>()!.Enabled);
        // Leaving the menu and coming back shows that the missing video doesn't get in the way
        // later either.
        game.Tap("New canvas").At<SimulationScreen>().Back().At<SaveSlotsScreen>()
            .Tap("Leave without saving").At<MainMenuScreen>();
    }

    [Fact]
    public void TheGameStartsWhenNothingCanBeWritten()
    {
        using var game = Playthrough.Unstarted();
        // A plain file takes the name of the storage folder, so nothing can be created beneath it
        // and saving fails.
        File.WriteAllText(DataFolder.FullPath("LocalStorage"), "in the way");

        game.Boot().See("New canvas");
    }

    [Fact]
    public void TheErrorScreenShowsTheMessageOfEachCodeInTurn()
    {
        using var game = Playthrough.PastTutorial();
        (int, string)[] errors = [(StorageError.SLOT_DAMAGED, "error.slot_damaged"), (-1, "error.undefined")];

        // Both codes are shown in one playthrough, so the second dialog must replace the text of
        // the first. The code -1 has no message of its own and gets the general one.
        foreach (var (code, term) in errors)
        {
            game.Screens.Show(ErrorScreen.ID, code);
            game.See(Localization.Translate(term)).Tap("OK").At<MainMenuScreen>();
        }
    }

    /// <summary>
    /// Each id equals its position, as the game expects: a count of 2 gives ids 0 and 1. Only the
    /// number of slots is then wrong with the file.
    /// </summary>
    private static IEnumerable<string> SlotsInPlace(int count) =>
        Enumerable.Range(0, count).Select(id => $$"""{"m_id":{{id}}}""");

    /// <summary>
    /// The game components whose start step left no trace. A start step that throws ends the start pass and is logged,
    /// which fails the run, and the tutorial service, whose start does nothing, is between two that are seen.
    /// </summary>
    private static IEnumerable<string> StartsNotSeen(Playthrough game)
    {
        var common = game.User.Data.CommonData;
        var tools = game.User.Data.ToolsData;
        // Tools with unlimited points are left out, since only limited ones need an entry in the
        // player's data.
        var limited = SettingsManager.Bombs.All.Concat<IToolSettings>(SettingsManager.Materials.All)
            .Concat(SettingsManager.Creatures.All).Where(tool => !tool.PointSettings.Unlimited);
        var channels = LocalNotifications.Pending.Select(notification => notification.ChannelId);
        (string Service, bool Seen)[] starts =
        [
            (nameof(User), game.User.LoadProblem?.ErrorCode == StorageError.USER_RESET),
            (nameof(AudioManager), Scenes.Persistent.Roots.Any(root => root.Name == "~AudioControllerMain")),
            (nameof(ToolPointsService), limited.All(tool => tools.GetPoints(tool.ToolID) != null)),
            (nameof(OptionsService), game.Host.KeepScreenAwake),
            (nameof(NotificationService), channels.Contains("Trovel_Game_Basic")),
            (nameof(AnalyticsService), common.SessionCounter == 1),
            (nameof(FirebaseDBProvider), common.AuthToken == PlayerIdentity.GetUserId()),
        ];

        // The refill that a new player's first frame gives shows that the tool points also update.
        return starts.Where(start => !start.Seen).Select(start => start.Service)
            .Concat(tools.NextToolPointsAdd.DateTime > Time.Now ? [] : ["the refill"]);
    }

    /// <summary>
    /// Gives the widget the game's screens and nothing else. The other members throw, so a widget
    /// that began to use them would fail its test at once.
    /// </summary>
    private sealed class Provider(IScreenHolder screens) : IWidgetProvider
    {
        public IScreenHolder GetScreenHolder() => screens;

        public T InstantiateWidget<T>(T template, Transform parent, bool worldPositionStays, bool registerChildWidgets)
            where T : Component, IScreenWidget => throw new NotSupportedException();

        public Task<T> InstantiateWidgetAsync<T>(
            T template, Transform parent, bool worldPositionStays, bool registerChildWidgets)
            where T : Component, IScreenWidget => throw new NotSupportedException();

        public void CloseParentScreen() => throw new NotSupportedException();
    }
}
