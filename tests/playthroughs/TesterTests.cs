/*
 * Covers the tester mode from both ends: how it is switched on, and what the menu behind it does.
 * Two tests go through the options screen and type a code. The others start from TesterOnCanvas,
 * which sets the flag directly, and open the menu either with Touch or through
 * KeysService.ShowScreen. ServiceKeyView.TesterOn is static, so it is read and set without going
 * through a playthrough.
 */
using Gui;
using Orvane.Framework.Core;
using Orvane.Game.Keys;
using Orvane.Game.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

public sealed class TesterTests
{
    private const string MENU = "Tester menu";

    [Fact]
    public void TesterModeIsReachedByTapsAndTypingAndOutlivesARestart()
    {
        using var game = OpenOptions(Playthrough.PastTutorial());
        Assert.False(game.Shows("Debug menu"));

        // Six taps must leave the options screen on top, even after half a second; the seventh
        // opens the code view.
        for (var tap = 0; tap < 6; tap++)
            game.Tap("Version");
        Assert.IsType<OptionsScreen>(game.Wait(0.5).TopScreen);

        game.Tap("Version").At<ServiceKeyView>().CheckTexts();
        game.Type("openprobe 862").Tap("Send").See("bad tester, try it again!");
        // The refused text is still in the field. End puts the caret behind it, so the one typed
        // digit completes the number.
        game.PressKey(Key.End).Type("0").Tap("Send").See(" set tester done!").See("openprobe");
        Assert.True(ServiceKeyView.TesterOn);

        game.Tap("Close").At<OptionsScreen>().See("Debug menu").Back().At<MainMenuScreen>().Restart();
        Assert.True(ServiceKeyView.TesterOn);
        OpenOptions(game).Tap("Debug menu").See(MENU).CheckTexts();
        game.Tap("Close").Wait(0.1);
        Assert.False(game.Shows(MENU));
    }

    /// <summary>
    /// Each row departs from the accepted form in one way: no space, two spaces, or another word
    /// before the number.
    /// </summary>
    [Theory]
    [InlineData("openprobe8620")]
    [InlineData("openprobe  8620")]
    [InlineData("codes 8620")]
    public void OnlyTheCodeWordASpaceAndThePinSwitchItOn(string typed)
    {
        using var game = OpenOptions(Playthrough.PastTutorial());
        game.Tap("Version").Tap("Version").Tap("Version").Tap("Version").Tap("Version").Tap("Version").Tap("Version");

        game.At<ServiceKeyView>().Type(typed).PressKey(Key.Enter).Wait(0.1);
        Assert.False(ServiceKeyView.TesterOn);
        // Either refusal passes, so the test does not fix which wording belongs to which row.
        Assert.True(game.Shows("bad tester, try it again!") || game.Shows("There is no such code."));
    }

    [Fact]
    public void TwoFingersAtTheMiddlesOfTheSidesOpenTheMenuWhoseKeysDoWhatTheySay()
    {
        using var game = TesterOnCanvas();
        var rateUsAsked = 0;
        Messages.Subscribe(ChannelId.MATERIAL_CHANGED_TEST, () => rateUsAsked++);

        // Neither pair may open the menu: the first has both fingers on the left side, the second
        // has its left finger 0.26 of the width in.
        Touch(game, (0.1f, 0.5f), (0.2f, 0.5f));
        Touch(game, (0.26f, 0.5f), (1, 0.5f));
        Assert.False(game.Shows(MENU));
        // Here the right finger comes first and sits 0.1 above the middle, so neither the order
        // nor the exact height matters.
        Touch(game, (0.95f, 0.6f), (0.1f, 0.5f));
        Assert.Equal(
            ["Tools", "Add Free Points", "CMD", "Show Rate Us", "Show Banner", "Time", "Scale 1x", "Scale 10x", "Global"],
            game.See(MENU).VisibleTexts().SkipWhile(text => text != "Tools").Take(9));

        // ToList reads the counts now. A query left lazy would be run after the taps and compare
        // the new counts with themselves.
        var points = game.User.Data.ToolsData.ToolPoints.Select(record => record.Count).ToList();
        var picture = game.Canvas.RectTransform.Rect;
        game.Tap("Add Free Points").Tap("Show Rate Us").Tap("Show Banner").Wait(0.1);
        Assert.Equal(points, game.User.Data.ToolsData.ToolPoints.Select(record => record.Count));
        Assert.Equal(1, rateUsAsked);
        // The banner takes its room from the screens: their lower edge moves up by 150 and the
        // canvas gets less height than it had in picture.
        Assert.Equal(150, game.Screens.GetTransform().OffsetMin.Y);
        Assert.True(game.Canvas.RectTransform.Rect.Height < picture.Height);

        game.Tap("Scale 10x").Wait(0.1).See("TimeScale: 10x");
        Assert.Equal(10, Time.Scale);
        game.Tap("Scale 1x").Wait(0.1);
        Assert.Equal(1, Time.Scale);
        // Every rate, -1 included, must reach the application unchanged and leave vertical sync
        // off.
        foreach (var rate in (int[])[120, 60, 45, 30, 15, -1])
        {
            game.Tap($"FPS {rate}").See($"SetFPS {rate}");
            Assert.Equal((rate, false), (Application.TargetFrameRate, Application.VerticalSync));
        }

        Touch(game, (0.05f, 0.5f), (0.95f, 0.5f));
        // Back has to close only the menu. The canvas under it stays, with the prompt asked for
        // above waiting on top.
        game.See(MENU).Back().Wait(0.1);
        Assert.False(game.Shows(MENU));

        // The test message runs the prompts as a change of tool would, and the game has not been rated yet.
        game.At<RateUsScreen>().Tap("Later").At<SimulationScreen>().SetSpeed(0).Drag(Playthrough.Cell(20, 150), Playthrough.Cell(160, 150), frames: 10);
        Assert.Equal("Sand", game.Wait(0.1).MaterialAt(90, 150));
    }

    [Fact]
    public void TheMenuOpensAtTheTopAndThenWhereItWasLeft()
    {
        using var game = TesterOnCanvas();
        var keys = game.Get<KeysService>();
        // Twenty more keys give the list enough length to scroll, without which its top and bottom
        // could not be told apart.
        for (var key = 0; key < 20; key++)
            keys.RegisterGenericKey("More", $"Key {key}", () => { });

        keys.ShowScreen();
        var list = Scenes.AllRoots.SelectMany(root => root.GetComponentsInChildren<InstaCodesScreenView>()).Single()
            .SceneObject.GetComponentInChildren<ScrollView>()!;
        game.See(MENU).Wait(0.1);
        // A position of 1 is the top of the list and 0 its bottom.
        Assert.Equal(1, list.NormalizedPosition);

        game.Tap("Bottom").Wait(0.1).Tap("Close");
        keys.ShowScreen();
        game.Wait(0.1);
        Assert.Equal(0, list.NormalizedPosition, 0.01);
    }

    [Fact]
    public void ARemovedGroupLeavesTheMenuWhenItNextOpensAndALevelIsOnlyLogged()
    {
        using var game = TesterOnCanvas();
        var keys = game.Get<KeysService>();
        // Opening the menu before the removal shows that a menu already seen once still drops the
        // group at its next opening.
        keys.ShowScreen();
        game.See(MENU).See("Global").See("FPS 120").Tap("Close").Wait(0.1);

        keys.RemoveGroup("Global");
        // A name that no group has must pass without an exception.
        keys.RemoveGroup("No such group");
        keys.ShowScreen();
        keys.Setlevel(3);

        game.See(MENU).Wait(0.1).See("SetLevel Done 3").See("Scale 10x");
        Assert.False(game.Shows("Global") || game.Shows("FPS 120"));
    }

    /// <summary>On a new canvas, with tester mode switched on before the start.</summary>
    private static Playthrough TesterOnCanvas()
    {
        var game = Playthrough.PastTutorial();
        // The flag is set before the restart, so the game that the test goes on with starts in
        // tester mode.
        ServiceKeyView.TesterOn = true;
        return game.Restart().Tap("New canvas").At<SimulationScreen>();
    }

    /// <summary>Puts two fingers down at points of the game's frame, where (0, 0) is its lower left corner.</summary>
    private static void Touch(Playthrough game, (float X, float Y) first, (float X, float Y) second)
    {
        var frame = Display.Viewport;
        var (one, two) = (At(first), At(second));
        // Both fingers are down before either is lifted; pressed and released in turn they would
        // be two single taps.
        game.Press(one, pointer: 0).Press(two, pointer: 1).Release(one, pointer: 0).Release(two, pointer: 1);

        Vector2 At((float X, float Y) point) => frame.Min + new Vector2(point.X, point.Y) * frame.Size;
    }

    private static Playthrough OpenOptions(Playthrough game) =>
        game.At<MainMenuScreen>().Tap("options").At<OptionsScreen>();
}
