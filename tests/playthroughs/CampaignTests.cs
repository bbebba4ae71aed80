using Haldmere.Settings;

namespace Orvane.Playthroughs;

public sealed class CampaignTests
{
    private const int LEVELS = 12;

    // What a new player does in each level, by the level's number: the tools and the strokes, in cells.
    private static readonly Dictionary<int, Func<Playthrough, Playthrough>> s_Solutions = new()
    {
        [1] = game => game.Pick("Sand").Pour(30, 150, 110, passes: 3),
        [2] = game => game.Pick("Water").Pour(30, 150, 130, passes: 6),
        [3] = game => game.Pick("Corn").Pour(50, 130, 110, passes: 2),
        [4] = game => game.Pick("Lava").Pour(60, 120, 135, passes: 2),
        [5] = game => game.Pick("Seed").Pour(40, 140, 70, passes: 1),
        [6] = game => game.Pick("Lava").Pour(60, 120, 135, passes: 2),
        [7] = game => game.Pick("Lava").Pour(55, 125, 180, passes: 2),
        [8] = game => game.Pick("Nitrogen").Pour(40, 140, 100, passes: 2),
        [9] = game => game.Pick("Nitrogen").Pour(40, 140, 250, passes: 2),
        [10] = game => game.Pick("Seed").Pour(60, 120, 90, passes: 2),
        [11] = game => game.Pick("Thermite").Pour(65, 115, 110, passes: 3).Pick("Lava").Pour(70, 110, 110, passes: 1),
        [12] = game => game.Pick("Firework").Pour(70, 110, 90, passes: 3).Pick("Lava").Pour(75, 105, 90, passes: 1),
    };

    private static CampaignLevel[] Levels => SettingsManager.CampaignSettings.CampaignLevels;

    [Fact]
    public void ANewPlayerSolvesEveryLevelInTurnWithTheRecordedStrokes()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        game.OpenLevel(1);
        for (var level = 1; level <= LEVELS; level++)
        {
            s_Solutions[level](game.SetSpeed(1));
            game.Until(() => game.TopScreen is CampaignLevelCompleteScreen, $"level {level} to be complete", 90);
            game.At<CampaignLevelCompleteScreen>();
            Assert.Equal(level - 1, game.User.Data.CampaignUserData.LastFinishedLevelIndex);

            game.See($"Level {level} done!");
            game.Tap(level < LEVELS ? "Next level" : "All levels");
            if (level < LEVELS)
                game.At<LevelScreen>().See($"Level {level + 1}");
        }

        game.At<CampaignLevelSelectionScreen>();
        Assert.All(game.Screen<CampaignLevelSelectionScreen>().LevelButtons, button => Assert.True(button.Interactable));
    }

    [Fact]
    public void NoLevelCompletesWhileThePlayerOnlyWatches()
    {
        using var game = Playthrough.WithLevelsOpen(LEVELS - 1);
        for (var level = 1; level <= LEVELS; level++)
        {
            game.OpenLevel(level).SetSpeed(1).Wait(seconds: 30);
            var goal = Levels[level - 1].Objectives[0];
            Assert.False(game.Objectives.IsComplete, $"Level {level} completed by itself.");
            Assert.InRange(game.GoalCount(level), 0, goal.ParticleCount - 1);

            // In a level the back key leads where the menu button does, to the offer to save.
            game.Back().At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
            Assert.Null(game.Screens.GetOnStack<LevelScreen>(false));
            Assert.Null(game.Objectives.Objectives);
        }
    }
}
