using Haldmere.Settings;
using Orvane.Framework.Core;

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
        Assert.Throws<InvalidOperationException>(() => game.Tap("Rate"));
        game.Tap("Star 5").Tap("Star 2").Tap("Rate").At<SimulationScreen>();
        Assert.Equal((0, 0), (common.RateUsDialogRated, common.RateUsDialogShowCount));
        Assert.Empty(game.Host.OpenedUrls);

        // Within two minutes of the last prompt, only the tester's key brings it back.
        game.Pick("Water");
        Assert.IsType<SimulationScreen>(game.TopScreen);
        Messages.Publish(ChannelId.MATERIAL_CHANGED_TEST);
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
}
