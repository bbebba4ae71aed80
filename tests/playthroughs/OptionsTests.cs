/*
 * Checks that what is chosen in the options takes effect at once, shows on the screen and is still
 * there after a restart. The tests work through the options screen and compare it with the stored
 * data, the host and the services. They cover the switches, the sound button of the main menu, the
 * language, the user name, the return to a paused canvas and the refill timer. OpenOptions must
 * start from the main menu; the test with a canvas opens the options from there instead.
 */
using Gameplay;
using Gui;
using Orvane.Platform.Audio;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Playthroughs;

public sealed class OptionsTests
{
    [Fact]
    public void EachSwitchTakesEffectAtOnceAndOutlivesARestart()
    {
        using var game = OpenOptions(Playthrough.PastTutorial());
        // The order is music, sounds, screen awake and tilt, as the taps below show by the values
        // they turn.
        Assert.Equal([true, true, true, false], KnobsAtTheRight());

        game.Tap("Music").Tap("Keep the screen awake").Tap("Tilt gravity");
        Assert.Equal([false, true, false, true], KnobsAtTheRight());
        Assert.Null(Playlists.Current);
        Assert.False(game.Host.KeepScreenAwake);
        Assert.True(game.Get<GravityService>().GetGyroState());

        // The sounds are switched off right before the restart and checked only after it, so this
        // last change must have been stored as well.
        OpenOptions(game.Tap("Sounds").Restart());
        Assert.Equal([false, false, false, true], KnobsAtTheRight());
        Assert.Null(Playlists.Current);

        // A knob right of the middle means on. The short wait comes first so that a knob still on
        // its way after a tap is not read too early.
        IEnumerable<bool> KnobsAtTheRight() =>
            game.Wait(seconds: 0.2f).Screen<OptionsScreen>().SceneObject.GetComponentsInChildren<ToggleButton>()
                .Select(toggle => toggle.Button.AnchorMin.X > 0.5f);
    }

    [Fact]
    public void TheSoundButtonMutesWhatIsLeftAndThenBringsBackBoth()
    {
        using var game = OpenOptions(Playthrough.PastTutorial()).Tap("Music").Back().At<MainMenuScreen>();
        var button = game.Screen<MainMenuScreen>().SceneObject.GetComponentInChildren<SoundButton>()!;
        var options = game.User.Data.CommonData;

        // The music is off and the sounds are on, and the icon shows sound as long as one of the
        // two can be heard.
        Assert.Equal((true, false, Icons.Sound), State());
        game.Tap(button);
        Assert.Equal((true, true, Icons.SoundOff), State());
        game.Tap(button);
        // The second tap brings back the music too, although it was off before the button was
        // first tapped.
        Assert.Equal((false, false, Icons.Sound), State());

        (bool, bool, Sprite?) State() =>
            (options.AudioMuteAll, options.SoundsMuteAll, button.GetComponent<Button>()!.Icon!.Sprite);
    }

    [Fact]
    public void AChosenLanguageShowsAtOnceAndIsKept()
    {
        using var game = OpenOptions(Playthrough.PastTutorial()).CheckTexts();

        game.Tap("English").Tap("Deutsch").See("Optionen").See("NAME IN DER COMMUNITY").See("Noch nicht gewählt");

        OpenOptions(game.Restart()).See("Optionen").See("Deutsch");
    }

    [Fact]
    public void ARefusedNameIsExplainedUntilItIsEditedAndAnAcceptedOneShowsAsTheDialogCloses()
    {
        using var game = OpenNameDialog(OpenOptions(Playthrough.PastTutorial()));

        game.Type("An").Tap("OK").See(CommunityTests.TOO_SHORT).CheckTexts();
        Assert.False(game.Type("n").Shows(CommunityTests.TOO_SHORT));
        game.PressKey(Key.Enter).At<OptionsScreen>();

        var name = game.User.Data.CommonData.Username;
        // The stored name goes on after the "#", so only its beginning can be compared here; the
        // whole is compared with itself later.
        Assert.StartsWith("Ann#", name);
        Assert.True(game.Shows("Community name") && game.Shows(name));

        OpenNameDialog(game);
        Assert.False(game.Shows("Ann"));
        game.Type("Bob").Tap("Cancel").At<OptionsScreen>();
        Assert.Equal(name, game.Restart().User.Data.CommonData.Username);
    }

    [Fact]
    public void APausedCanvasIsAsItWasAfterTheOptions()
    {
        using var game = Playthrough.OnNewCanvas().SetSpeed(0);
        // The scale is read and not assumed, since the options set it to 1 and must put back
        // exactly what was there.
        var pausedScale = Time.Scale;

        game.Tap("Options").At<OptionsScreen>();
        Assert.Equal(1, Time.Scale);

        game.Back().At<SimulationScreen>().See("Paused");
        Assert.Equal(pausedScale, Time.Scale);
    }

    [Fact]
    public void TheRefillTimerGoesOnToTheNextRefill()
    {
        using var game = Playthrough.OnNewCanvas().OpenTools().CheckTexts();
        var untilRefill = game.Get<ToolPointsService>().GetFreeTime() - Time.Now;

        // With 65.5 seconds left the text rounds down to 1m 5s; the extra half second keeps a
        // frame or two from tipping it into the next second.
        Assert.True(game.Skip(untilRefill - TimeSpan.FromSeconds(65.5)).Shows("1m 5s"));
        // This passes the refill by 4.5 seconds. The text fits five minutes counted from the
        // moment the game noticed the refill; counted from when it was due, about 4m 55s would be
        // left.
        Assert.True(game.Skip(TimeSpan.FromSeconds(70)).Wait(seconds: 0.5f).Shows("4m 59s"));
    }

    private static Playthrough OpenOptions(Playthrough game) =>
        game.At<MainMenuScreen>().Tap("options").At<OptionsScreen>();

    private static Playthrough OpenNameDialog(Playthrough game) => game.Tap("Username").At<CommunityUsernameScreen>();
}
