/*
 * Takes new players through the first tutorial in three ways: played to its end, cut short by a
 * tool that has no button, and left out for a tester. While it is played, TextsUnderTheHand runs
 * at every step and uses InkOf to compare the hand with the text itself instead of the label's
 * whole box. The flags in the user data and the state of TutorialService then show whether the
 * tutorial counts as done.
 */
using Haldmere.Settings;
using Orvane.Game.Tutorial;
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

public sealed class TutorialTests
{
    // The corners of the bomb's frame, and its middle.
    [Theory]
    [InlineData(27, 152)]
    [InlineData(153, 152)]
    [InlineData(27, 298)]
    [InlineData(153, 298)]
    [InlineData(90, 225)]
    public void ANewPlayerIsLedFromTheMenuIntoFreePlayAndNotAgain(int bombX, int bombY)
    {
        using var game = Playthrough.NewPlayer();
        // Optional: when the variable names a folder, each step is also saved there as a picture.
        // The checks are the same without it.
        var shots = Environment.GetEnvironmentVariable("TROVEL_TUTORIAL_SHOTS");
        game.PlayTutorial(new Vector2Int(bombX, bombY), step =>
        {
            if (shots != null)
                game.SavePng(Path.Combine(shots, step + ".png"));
            Assert.Empty(TextsUnderTheHand());
        });

        Assert.True(game.User.Data.TutorialUserData.IsFirstTutorialCompleted);
        game.Tap("Later").At<MaterialMenuScreen>();
        Assert.False(game.Get<TutorialService>().IsTutorialRunning);
        Assert.Equal(1, game.User.Data.CommonData.RateUsDialogShowCount);
        Assert.Equal(1, game.User.Data.CommonData.GameCounter);
        Assert.Single(Log.Entries, entry => entry.Message.EndsWith(" - show_FirstTutorialCommand", StringComparison.Ordinal));

        // The second of waiting gives a tutorial that was wrongly queued again time to appear.
        game.Restart().At<MainMenuScreen>().Wait(seconds: 1);
        Assert.IsType<MainMenuScreen>(game.TopScreen);
        Assert.DoesNotContain(game.Get<Orvane.Game.Service.CommandService>().Commands, command => command is FirstTutorialCommand);
    }

    [Fact]
    public void ATutorialToolWithoutAButtonEndsTheTutorialAndLeavesTheGamePlayable()
    {
        // Reflection replaces the second tutorial material in the shared settings with Glass, for
        // which there is no button to point at.
        using var game = Playthrough.NewPlayer(() =>
            typeof(MaterialSettingsCollection).GetProperty(nameof(MaterialSettingsCollection.SecondTutorialMaterial))!
                .SetValue(SettingsManager.Materials, new MaterialSettingsID("Glass")));
        game.ExpectError("has no button for Glass").At<FirstTutorialScreen>();
        // Back must not lead out of the tutorial, even though it can no longer be finished.
        game.Back().Wait(seconds: 0.5);
        Assert.IsType<FirstTutorialScreen>(game.TopScreen);

        // The steps before the missing button still play as usual. The tutorial ends at the tap on
        // the tool, and is not recorded as completed.
        game.TapLifted("New canvas").Until(() => game.TopScreen is FirstTutorialScreen).Wait(seconds: 0.5);
        game.Drag(Cell(30, 120), Cell(150, 120), frames: 40).Wait(seconds: 0.5).TapLifted("Tool");
        game.At<SimulationScreen>();
        Assert.False(game.Get<TutorialService>().IsTutorialRunning);
        Assert.False(game.User.Data.TutorialUserData.IsFirstTutorialCompleted);

        game.Pick("Water").Tap("Speed").Tap("Menu").At<SaveSlotsScreen>();
    }

    // The hand points beside a text, never over it: the player is to read what the tap will do.
    private static List<string> TextsUnderTheHand()
    {
        // Hands and labels are gathered from all active roots, since they need not share one. With
        // no hand on screen the result is empty.
        var roots = Scenes.AllRoots.Where(root => root.ActiveInHierarchy).ToList();
        var hands = roots.SelectMany(root => root.GetComponentsInChildren<TutorialHand>())
            .Where(hand => hand.SceneObject.ActiveInHierarchy)
            .Select(hand => Placement.Of(hand.Transform).BoundsOf(hand.RectTransform.Rect))
            .ToList();
        // Labels that are switched off, empty or fully transparent show the player nothing, so a
        // hand may lie over them.
        return [.. roots.SelectMany(root => root.GetComponentsInChildren<Label>())
            .Where(label => label is { IsRunning: true, Text.Length: > 0 } && Placement.Of(label.Transform).Alpha > 0)
            .Where(label => hands.Any(hand => hand.Overlaps(InkOf(label))))
            .Select(label => label.PlainText)];
    }

    // The part of the label's rectangle that its text takes.
    private static Rect InkOf(Label label)
    {
        var rectangle = label.RectTransform.Rect;
        // The width left over is shared out by the alignment: in a box 200 wide, a centred text of
        // 80 starts at 60. A text wider than its box counts as filling it, and the height stays
        // that of the box.
        var width = Math.Min(label.PreferredWidth, rectangle.Width);
        var ink = rectangle with { X = rectangle.X + (rectangle.Width - width) * label.Alignment.X, Width = width };
        return Placement.Of(label.Transform).BoundsOf(ink);
    }

    [Fact]
    public void ATesterIsSparedTheTutorial()
    {
        using var game = Playthrough.NewPlayer(() => Orvane.Game.Screens.ServiceKeyView.TesterOn = true);
        game.At<MainMenuScreen>().Wait(seconds: 1);
        Assert.IsType<MainMenuScreen>(game.TopScreen);
        Assert.Equal(2, game.Commands().Count);
    }
}
