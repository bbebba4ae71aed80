using Haldmere.Settings;
using Orvane.Framework.Screens;
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Playthroughs;

public sealed class StartUpTests
{
    private const string USER_FILE = "TrovelUserSaveData";

    [Fact]
    public void TheLoadingBarFillsAndGivesWayToTheMainMenu()
    {
        using var game = Playthrough.Unstarted().At<LoadingScreen>();
        var bar = game.Screen<LoadingScreen>().SceneObject.GetComponentInChildren<ProgressBarWidget>()!.targetImage!;

        var sevenths = new List<int>();
        game.Until(() =>
        {
            sevenths.Add((int)MathF.Round(bar.FillAmount * 7));
            return bar.IsDestroyed;
        });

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
        button.Clicked += () => earlier++;
        var canvas = Ui.Root(button.At(Anchor.Center));
        (canvas.SortingLayer, canvas.SceneObject.Name) = (SortingLayer.Overlays, "Exit button");
        canvas.SceneObject.PlaceIn(Scenes.Active);
        IScreenWidget widget = button.SceneObject.AddComponent(new ExitGameButtonWidget(button));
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
        Assert.Equal(1920 - 150, game.Boot().Screen<MainMenuScreen>().RectTransform.Size.Y);

        game.Get<ScreenHolderLocator>().SetBanner(0);
        Assert.Equal(1920, game.Screen<MainMenuScreen>().RectTransform.Size.Y);
    }

    [Fact]
    public void ThePlayerIsToldOnceOfADamagedFileAndPlaysOn()
    {
        using var game = Playthrough.PastTutorial();
        LocalStorage.Save(USER_FILE, "{damaged");

        game.Relaunch().See("Your save file was damaged. The game goes on from its last good copy.").CheckTexts();
        game.Tap("OK").Boot().Restart().At<MainMenuScreen>();

        Assert.True(game.User.Data.TutorialUserData.IsFirstTutorialCompleted);
    }

    [Fact]
    public void AFileOfANewerVersionEndsTheGameAndStaysAsItIs()
    {
        const string NEWER = """{"m_CampaignUserDataLoader":{"V":2,"D":""}}""";
        using var game = Playthrough.Unstarted().ExpectError("Missing DataModule for version 2");
        LocalStorage.Save(USER_FILE, NEWER);

        game.See("Missing DataModule for version 2").Tap("OK").Wait(2);

        Assert.True(Application.QuitRequested);
        Assert.Null(Scenes.Find(MainScene.NAME));
        Assert.Equal(NEWER, LocalStorage.Load(USER_FILE));
    }

    [Fact]
    public void AMenuVideoThatCannotBeReadLeavesTheMenuWithoutIt()
    {
        using var game = Playthrough.Unstarted().ExpectError("video/missing.webp").ExpectError("VideoClip")
            .ExpectError("There is no clip to play");
        SettingsManagerBase.LoadSetting<SettingsManager>();
        typeof(GeneralSettings).GetProperty(nameof(GeneralSettings.Video))!
            .SetValue(SettingsManager.GeneralSettings, new AssetReference("video/missing.webp"));
        game.Until(() => Scenes.Persistent.Roots.SelectMany(root => root.Components).OfType<TrovelGame>().Any());
        game.User.Data.TutorialUserData.IsFirstTutorialCompleted = true;

        game.Boot().At<MainMenuScreen>().Wait(seconds: 0.5);
        Assert.False(game.Screen<MainMenuScreen>().SceneObject.GetComponentInChildren<RawImage>()!.Enabled);
        game.Tap("New canvas").At<SimulationScreen>().Back().At<SaveSlotsScreen>()
            .Tap("Leave without saving").At<MainMenuScreen>();
    }

    [Fact]
    public void TheGameStartsWhenNothingCanBeWritten()
    {
        using var game = Playthrough.Unstarted();
        File.WriteAllText(DataFolder.FullPath("LocalStorage"), "in the way");

        game.Boot().See("New canvas");
    }

    [Fact]
    public void TheErrorScreenShowsTheMessageOfEachCodeInTurn()
    {
        using var game = Playthrough.PastTutorial();
        (int, string)[] errors = [(StorageError.SLOT_DAMAGED, "error.slot_damaged"), (-1, "error.undefined")];

        foreach (var (code, term) in errors)
        {
            game.Screens.Show(ErrorScreen.ID, code);
            game.See(Localization.Translate(term)).Tap("OK").At<MainMenuScreen>();
        }
    }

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
