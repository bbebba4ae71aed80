/*
 * Plays the game up to its rate-us prompt and checks when the prompt comes, which presses it takes
 * and what each way of closing it adds to the player's common data. The prompt is raised either by
 * picking a tool after 121 skipped seconds or by publishing MATERIAL_CHANGED_TEST. The last test
 * runs a screen command by hand and counts its finish callbacks. Steps within a test build on each
 * other, since counts and the time of the last prompt carry over.
 */
using Gui;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Game.Commands;

namespace Orvane.Playthroughs;

public sealed class PromptTests
{
    [Fact]
    public void ThePromptComesTwoMinutesIntoTheRunAndCountsTheAnswer()
    {
        using var game = Playthrough.OnNewCanvas();
        var common = game.User.Data.CommonData;
        Assert.Equal(["ShowRateUsCommand", "ShowInterstitial"], game.Commands().Select(command => command.GetType().Name));

        game.Pick("Water");
        Assert.IsType<SimulationScreen>(game.TopScreen);

        game.Skip(TimeSpan.FromSeconds(121)).OpenTools().Tap(game.ButtonOf("Sand")).At<RateUsScreen>().CheckTexts();
        // No star is chosen yet, so there is no "Rate" to tap and the tap throws.
        Assert.Throws<InvalidOperationException>(() => game.Tap("Rate"));
        // The second star replaces the first, so two stars are given. That closes the prompt but
        // moves neither counter and opens no store page, unlike the four stars further down.
        game.Tap("Star 5").Tap("Star 2").Tap("Rate").At<SimulationScreen>();
        Assert.Equal((0, 0), (common.RateUsDialogRated, common.RateUsDialogShowCount));
        Assert.Empty(game.Host.OpenedUrls);

        // Within two minutes of the last prompt, only the tester's key brings it back.
        game.Pick("Water");
        Assert.IsType<SimulationScreen>(game.TopScreen);
        Messages.Publish(ChannelId.MATERIAL_CHANGED_TEST);
        // Leaving with Back counts as putting the prompt off, even with four stars chosen: the
        // show count goes from 0 to 1 and the rating stays 0.
        game.At<RateUsScreen>().Tap("Star 4").Back().At<SimulationScreen>();
        Assert.Equal((0, 1), (common.RateUsDialogRated, common.RateUsDialogShowCount));

        Messages.Publish(ChannelId.MATERIAL_CHANGED_TEST);
        game.At<RateUsScreen>().Tap("Later").At<SimulationScreen>();
        Assert.Equal(2, common.RateUsDialogShowCount);

        Messages.Publish(ChannelId.MATERIAL_CHANGED_TEST);
        game.At<RateUsScreen>().Tap("Star 4").Tap("Rate").At<SimulationScreen>();
        Assert.Equal(1, common.RateUsDialogRated);
        Assert.Equal([new Uri(SettingsManager.GeneralSettings.StoreUrl)], game.Host.OpenedUrls);

        // Once rated, never again.
        game.Skip(TimeSpan.FromSeconds(300)).Pick("Water");
        Assert.IsType<SimulationScreen>(game.TopScreen);
    }

    // The prompt comes up as the tool menu closes, under a player who goes on painting with quick taps where its stars
    // lie.
    [Fact]
    public void ThePromptTakesNoPressAsItAppearsAndTakesOneAMomentLater()
    {
        using var game = Playthrough.OnNewCanvas();
        Action<Playthrough> asAToolIsPicked = game =>
            game.Skip(TimeSpan.FromSeconds(121)).OpenTools().Tap(game.ButtonOf("Sand"));
        Action<Playthrough> byTheTestersKey = _ => Messages.Publish(ChannelId.MATERIAL_CHANGED_TEST);

        // How the prompt comes up, and what the player does as it appears, where its third star lies.
        (Action<Playthrough> BringUp, Action<Playthrough, Vector2> AsItAppears)[] cases =
        [
            (asAToolIsPicked, (game, star) => game.Tap(star).Wait(seconds: 0.1).Tap(star)),
            (byTheTestersKey, (game, star) => game.Press(star).Wait(seconds: 0.6).Release(star)),
            (byTheTestersKey, (game, _) => game.Back()),
        ];
        // The cases share one playthrough, so each must end with "Later", which leaves the
        // simulation on top for the next.
        foreach (var (bringUp, asItAppears) in cases)
        {
            bringUp(game);
            var prompt = game.Appears<RateUsScreen>().Screen<RateUsScreen>();
            asItAppears(game, ScreenReader.CenterOf(prompt.Star3Button.RectTransform));
            game.Wait(seconds: 0.6);
            Assert.IsType<RateUsScreen>(game.TopScreen);
            // A press that got through would have lit a star and brought up "Rate".
            Assert.DoesNotContain(prompt.StarImages, star => star.Sprite == prompt.EnabledStar);
            Assert.False(game.Shows("Rate"));

            game.Tap("Star 3").See("Rate");
            Assert.Equal(3, prompt.Stars);
            game.Tap("Later").At<SimulationScreen>();
        }
    }

    [Fact]
    public void AScreenCommandFinishesOnlyOnceItsScreenHasGoneWhetherClosedByThePlayerOrForced()
    {
        using var game = Playthrough.PastTutorial().At<MainMenuScreen>();
        var command = new ShowScreenViewCommand<OptionsScreen>(
            1, [CommandCategories.MaterialChange], repeatable: true, condition: null, OptionsScreen.ID);
        // The command gets the game's screens from this locator, so its contexts must be set
        // before it is executed.
        var services = new DependencyLocator<object>(registerDependenciesSelf: true);
        services.Register(game.Screens);
        command.SetContexts(services);
        var finished = 0;

        foreach (var forced in new[] { false, true })
        {
            command.Execute(CommandCategories.MaterialChange.Hash, _ => finished++);
            game.At<OptionsScreen>().Wait(0.5);
            // The count runs on over both rounds: 0 then 1 when the player closes the screen, 1
            // then 2 when it is forced. The half second before this check would reveal a callback
            // that came while the screen was still up.
            Assert.Equal(forced ? 1 : 0, finished);

            if (forced)
                command.ForceClose();
            else
                game.Back();
            game.At<MainMenuScreen>().Wait(0.1);
            Assert.Equal(forced ? 2 : 1, finished);
        }

        Assert.Equal($"ShowScreen {typeof(OptionsScreen).FullName}", command.CMDName());
    }
}
