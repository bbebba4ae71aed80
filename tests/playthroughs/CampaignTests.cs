/*
 * Plays the campaign as a player would, from the level menu through strokes on the canvas to the
 * dialog that ends a level. s_Solutions holds strokes that finish each level, and tests that need
 * a finished level replay them, while others place exact numbers of cells with Fill.
 * WithLevelsOpen takes the index of the last finished level, so -1 leaves level 1 alone open.
 * Levels are numbered from 1 on screen and in s_Solutions but indexed from 0 in the settings and
 * the user data, so watch for the difference of one.
 */
using System.Globalization;
using Haldmere.Settings;
using Orvane.Gameplay;
using Orvane.Platform.Controls;

namespace Orvane.Playthroughs;

public sealed class CampaignTests
{
    /// <summary>
    /// The loops use this number both as a key of s_Solutions and, less one, as an index into
    /// Levels, so a new level needs an entry in both.
    /// </summary>
    private const int LEVELS = 12;
    private const string UNREADABLE = "This level is damaged and cannot be read.";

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
        [8] = game => game.Pick("Torch").Pour(40, 140, 188, passes: 1),
        [9] = game => game.Pick("Nitrogen").Pour(40, 140, 250, passes: 2),
        [10] = game => game.Pick("Seed").Pour(60, 120, 90, passes: 2),
        [11] = game => game.Pick("Thermite").Pour(65, 115, 110, passes: 3).Pick("Lava").Pour(70, 110, 110, passes: 1),
        [12] = game => game.Pick("Firework").Pour(70, 110, 90, passes: 3).Pick("Lava").Pour(75, 105, 90, passes: 1),
    };

    /// <summary>
    /// Hands out the levels of the settings themselves. Tests that assign to a level's members
    /// change what the running game reads, so they do it before that level is opened.
    /// </summary>
    private static CampaignLevel[] Levels => SettingsManager.CampaignSettings.CampaignLevels;

    [Fact]
    public void ANewPlayerSolvesEveryLevelInTurnWithTheRecordedStrokes()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        game.OpenLevel(1);
        for (var level = 1; level <= LEVELS; level++)
        {
            // The argument is evaluated first, so the speed is set before the first stroke is
            // poured.
            s_Solutions[level](game.SetSpeed(1));
            game.Until(() => game.TopScreen is CampaignLevelCompleteScreen, $"level {level} to be complete", 90);
            game.At<CampaignLevelCompleteScreen>();
            // Level 1 stores index 0, and so on up to 11 for level 12.
            Assert.Equal(level - 1, game.User.Data.CampaignUserData.LastFinishedLevelIndex);

            game.See($"Level {level} done!");
            game.Tap(level < LEVELS ? "Next level" : "All levels");
            if (level < LEVELS)
            {
                // The dialog goes with the tap, before the next level has been read.
                Assert.Null(game.Screens.GetOnStack<CampaignLevelCompleteScreen>(false));
                game.At<LevelScreen>().See($"Level {level + 1}");
            }
        }

        game.At<CampaignLevelSelectionScreen>();
        // With the last level finished, no button of the menu may be left locked.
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
            // The upper bound is one short of the goal. The count may start above 0, since a level
            // can hold some of the material from the beginning or make some by itself.
            Assert.InRange(game.GoalCount(level), 0, goal.ParticleCount - 1);

            // In a level the back key leads where the menu button does, to the offer to save.
            game.Back().At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
            // Leaving has to take the level off the screen stack and drop its objectives, or the
            // next level opened by this loop would start on top of the old one.
            Assert.Null(game.Screens.GetOnStack<LevelScreen>(false));
            Assert.Null(game.Objectives.Objectives);
        }
    }

    // Rock that sets where water meets lava sinks into the lava below it, which must not melt it again: the player's
    // count would rise, fall back to nothing and rise again while the lava is cooled.
    [Fact]
    public void TheBasaltOfTheSecondLevelOnlyEverCountsUpWhileWaterCoolsItsLava()
    {
        using var game = Playthrough.WithLevelsOpen(0);
        game.OpenLevel(2).SetSpeed(1).Pick("Water");
        var goal = Levels[1].Objectives[0].ParticleCount;
        var shown = new List<int>();

        // One stroke of water over the lava, and the count read from the goal row at every frame after it.
        var (from, to) = (Cell(30, 130), Cell(150, 130));
        game.Press(from);
        for (var frame = 1; frame <= 30; frame++)
        {
            // The stroke takes 30 steps, from 1/30 of the way to the full way, so the finger is at
            // the end before it is released.
            game.MoveTo(Vector2.Lerp(from, to, frame / 30f));
            shown.Add(GoalRowCount(game, goal));
        }

        game.Release(to);
        // Waits at most 1800 frames and stops as soon as the level is complete. Running out is
        // reported by the second assertion below, with the last count reached.
        for (var frame = 0; frame < 30 * 60 && !game.Objectives.IsComplete; frame++)
        {
            game.Step();
            shown.Add(GoalRowCount(game, goal));
        }

        // Pairs each count with the next and takes the first pair that goes down: 5, 7, 6 gives
        // (5, 7) and (7, 6), so the fall is from 7 to 6 at frame 1. With no fall the result is the
        // default of three zeros, which no real fall can equal, as its first count is above its
        // second and so above 0.
        var fall = shown.Zip(shown.Skip(1)).Select((pair, frame) => (pair.First, pair.Second, frame))
            .FirstOrDefault(step => step.Second < step.First);
        Assert.True(fall == default, $"The count fell from {fall.First} to {fall.Second} at frame {fall.frame}.");
        Assert.True(game.Objectives.IsComplete, $"The count stopped at {shown[^1]} of {goal}.");
        game.At<CampaignLevelCompleteScreen>();
    }

    // A goal that shrinks to fit reads smaller than its neighbours; one that is cut off loses its point.
    [Fact]
    public void EveryGoalReadsWholeAndAtFullSizeInEveryLanguage()
    {
        using var game = Playthrough.WithLevelsOpen(LEVELS - 1);
        for (var level = 1; level <= LEVELS; level++)
        {
            game.OpenLevel(level).CheckTexts();
            foreach (var language in Localization.Languages)
            {
                // The language is switched while the level is open, and a step lets the labels
                // take their new texts before they are measured.
                Localization.CurrentLanguage = language;
                game.Step();
                Assert.Empty(ShrunkTexts(game.Screen<LevelScreen>()).Select(text => $"{language.Code}, level {level}: {text}"));
            }

            // The taps that follow look for English texts, so the first language has to be back
            // before them.
            Localization.CurrentLanguage = Localization.Languages[0];
            game.Tap("Menu").At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
        }
    }

    [Fact]
    public void TheLevelMenuFollowsTheHighestLevelFinished()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        game.Tap("Campaign").At<CampaignLevelSelectionScreen>().CheckTexts();
        // With nothing finished only level 1 can be chosen; after level 1 is finished, level 2
        // opens and level 3 stays locked.
        Assert.Equal([true, false, false], Interactable(game).Take(3));

        game.Tap("Level 1").At<LevelScreen>().CheckTexts();
        s_Solutions[1](game.SetSpeed(1)).Until(() => game.TopScreen is CampaignLevelCompleteScreen);
        game.At<CampaignLevelCompleteScreen>().CheckTexts().Tap("Levels").At<CampaignLevelSelectionScreen>();
        Assert.Equal([true, true, false], Interactable(game).Take(3));

        // Level 1 again, with five levels behind the player, and then on to level 2 in the same run.
        game.User.Data.CampaignUserData.LastFinishedLevelIndex = 5;
        game.Tap("Level 1").At<LevelScreen>();
        // The dialog left over from the first run of level 1 must be off the stack, or the wait
        // below could be met by the old dialog.
        Assert.Null(game.Screens.GetOnStack<CampaignLevelCompleteScreen>(false));
        s_Solutions[1](game.SetSpeed(1)).Until(() => game.TopScreen is CampaignLevelCompleteScreen);
        game.At<CampaignLevelCompleteScreen>().Tap("Next level").At<LevelScreen>().See("Level 2");
        s_Solutions[2](game.SetSpeed(1)).Until(() => game.TopScreen is CampaignLevelCompleteScreen, "the second level");
        game.At<CampaignLevelCompleteScreen>();
        // Finishing levels 1 and 2 again gives indexes 0 and 1, which must not lower the 5 already
        // stored.
        Assert.Equal(5, game.User.Data.CampaignUserData.LastFinishedLevelIndex);
    }

    [Fact]
    public void ANextLevelOpensWithoutTheCreaturesOfTheLastAndFreePlayCountsNothing()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        game.OpenLevel(1).Pick("Penguin").Tap(Cell(20, 200)).Pick("Penguin").Tap(Cell(160, 200));
        s_Solutions[1](game.SetSpeed(1)).Until(() => game.TopScreen is CampaignLevelCompleteScreen);
        // Makes sure that creatures were alive at the end of level 1; without this the empty list
        // after it would prove nothing.
        Assert.NotEmpty(game.Get<CreatureEngine>().Active);

        game.At<CampaignLevelCompleteScreen>().Tap("Next level").At<LevelScreen>().See("Level 2");
        Assert.Empty(game.Get<CreatureEngine>().Active);

        game.Tap("Menu").At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
        Assert.Null(game.Objectives.Objectives);
        game.Tap("New canvas").At<SimulationScreen>();
        // These strokes complete level 1, yet outside the campaign there are no objectives for
        // them to meet, so the simulation screen must still be on top after 10 s.
        s_Solutions[1](game).Wait(seconds: 10);
        Assert.IsType<SimulationScreen>(game.TopScreen);
        Assert.Null(game.Screens.GetOnStack<LevelScreen>(false));
    }

    [Fact]
    public void ALevelThatCannotBeReadSaysSoAndLeavesThePlayerWhereTheyWere()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        // Level 2 now points to a file that cannot be read, while level 1 is untouched and can be
        // played to its end first.
        Levels[1].ParticleGridSaveData = new AssetReference("canvases/campaign/lost.json.gz");
        game.OpenLevel(1);
        s_Solutions[1](game.SetSpeed(1)).Until(() => game.TopScreen is CampaignLevelCompleteScreen);

        game.At<CampaignLevelCompleteScreen>().Tap("Next level").At<ErrorScreen>().See(UNREADABLE).Tap("OK");
        // The player is back in level 1, still open underneath, and the level-done dialog is gone.
        game.At<LevelScreen>().See("Level 1");
        Assert.Null(game.Screens.GetOnStack<CampaignLevelCompleteScreen>(false));

        game.Tap("Menu").At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
        // The same failure from the menu returns to the menu, where level 1 must still open.
        game.Tap("Campaign").At<CampaignLevelSelectionScreen>().Tap("Level 2").At<ErrorScreen>().See(UNREADABLE);
        game.Tap("OK").At<CampaignLevelSelectionScreen>().Tap("Level 1").At<LevelScreen>().See("Level 1");
    }

    // Here the second objective completes the level by itself. A listener that fails must not leave the level unmarked,
    // or the level would be completed again at every step.
    [Fact]
    public void EveryObjectiveThatIsMetSaysSoAtEveryStepAndTheFirstCompletesTheLevelOnce()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        // The second goal is the one met first, which shows that completion does not wait for the
        // first goal or for both.
        Levels[0].m_objectives = [Goal("Stone", 1000), Goal("Sand", 500)];
        var lines = 0;
        // Counts the log entries for goals that are met, one for each such goal at each step.
        Log.Written += entry => lines += entry.Message == "ObjectiveMet" ? 1 : 0;
        // Empties the canvas, so that the cells placed by Fill are the only ones counted towards
        // the goals.
        game.OpenLevel(1).Canvas.ClearSynchronous();
        var completions = new List<bool>();
        // This listener is added before the one that throws, so it runs first and notes whether
        // the level was already marked complete when the event was raised.
        game.Objectives.OnClicked += () => completions.Add(game.Objectives.IsComplete);
        game.Objectives.OnClicked += () => throw new InvalidOperationException("A listener broke.");
        game.ExpectError("A listener broke.");

        // 499 of 500 grains is one short, so ten steps must bring neither a log entry nor a
        // completion.
        Fill(game, "Sand", 499, fromRow: 1);
        game.SetSpeed(1).Step(10);
        Assert.Equal((0, 0), (lines, completions.Count));

        Fill(game, "Sand", 1, fromRow: 10);
        game.Until(() => game.TopScreen is CampaignLevelCompleteScreen).At<CampaignLevelCompleteScreen>();
        game.Tap("Keep playing").At<LevelScreen>();
        Assert.Equal(500, game.Count("Sand"));

        // One goal is met, so ten steps write ten entries. Once the stone is there too, both goals
        // report and ten steps write twenty.
        Assert.Equal(10, LinesIn(10));
        Fill(game, "Stone", 1000, fromRow: 20);
        Assert.Equal(20, LinesIn(10));
        // A single entry means the event was raised once, in spite of the listener that threw. Its
        // false shows that the level is marked complete only after the listeners have been called.
        Assert.Equal([false], completions);
        Assert.IsType<LevelScreen>(game.TopScreen);

        int LinesIn(int steps)
        {
            var before = lines;
            game.Step(steps);
            return lines - before;
        }
    }

    // The dialog comes up under a player who is pouring with quick clicks, where its buttons lie.
    [Fact]
    public void TheLevelDoneDialogTakesNoPressAsItAppearsAndTakesOneAMomentLater()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        var goal = Levels[0].Objectives[0];

        // Whether a press on the canvas is still held as the level completes, and what the player does next.
        (bool Holding, Action<Playthrough, Vector2> AsItAppears)[] cases =
        [
            (false, (game, button) => game.Tap(button).Wait(seconds: 0.1).Tap(button)),
            (true, (game, button) => game.Release(button)),
            (false, (game, button) => game.Press(button).Wait(seconds: 0.6).Release(button)),
            (false, (game, _) => game.Back()),
        ];
        foreach (var (holding, asItAppears) in cases)
        {
            game.OpenLevel(1).Pick("Sand").SetSpeed(1);
            if (holding)
                game.Press(Cell(90, 200));
            // Places the goal's exact amount at once, so the dialog comes up without a stroke and
            // the pointer is free for the case being tried.
            Fill(game, goal.Material.RequireSettings().Name, goal.ParticleCount, fromRow: 1);
            game.Appears<CampaignLevelCompleteScreen>();

            // The label is looked up inside the dialog's own object and its centre is used as a
            // fixed point, because the case has to act at a place at the moment the dialog
            // appears.
            var dialog = game.Screen<CampaignLevelCompleteScreen>().SceneObject;
            var next = dialog.GetComponentsInChildren<Label>().Single(label => label.PlainText == "Next level");
            asItAppears(game, ScreenReader.CenterOf(next.RectTransform));
            // After this pause the dialog has to be still open, so the early input was dropped and
            // not merely delayed. The tap below then has to work, which shows that the block ends.
            game.Wait(seconds: 0.6);
            Assert.IsType<CampaignLevelCompleteScreen>(game.TopScreen);
            game.See("Level 1 done!");

            game.Tap("Next level").At<LevelScreen>().See("Level 2");
            game.Tap("Menu").At<SaveSlotsScreen>().Tap("Leave without saving").At<MainMenuScreen>();
        }
    }

    [Fact]
    public void NothingCanBePaintedInTheRedArea()
    {
        using var game = Playthrough.WithLevelsOpen(-1);
        var area = Levels[0].UnpaintableArea!.Value;
        game.OpenLevel(1).Pick("Sand");
        // The level may hold sand of its own, so the check compares with this count and not with
        // 0.
        var before = game.Count("Sand");

        game.Drag(Cell(20, 40), Cell(160, 40), frames: 30).Wait(seconds: 0.3);
        Assert.Equal(before, game.Count("Sand"));

        // A stroke that runs into the area ends at its edge.
        game.Drag(Cell(90, 200), Cell(90, 20), frames: 40).Wait(seconds: 0.3);
        var sand = game.CellsOf("Sand");
        Assert.NotEmpty(sand);
        // Allows eight cells below the area's upper edge: with the edge at 100, sand at 92 passes
        // and sand at 91 fails.
        Assert.All(sand, cell => Assert.True(cell.Y >= area.Y + area.Height - 8, $"Sand was painted at {cell}."));
    }

    // What the goal row reads, "count / goal", as the player sees it over the level.
    private static int GoalRowCount(Playthrough game, int goal)
    {
        var suffix = $" / {goal}";
        // Single demands exactly one visible text with this ending, so a hidden or doubled goal
        // row fails here. For a goal of 500, "120 / 500" ends with " / 500", and cutting that off
        // leaves 120.
        var row = game.VisibleTexts().Single(text => text.EndsWith(suffix, StringComparison.Ordinal));
        return int.Parse(row[..^suffix.Length], CultureInfo.InvariantCulture);
    }

    private static Objective Goal(string material, int count) =>
        new() { Material = new MaterialSettingsID(material), ParticleCount = count };

    // Row by row inside the border, from the left.
    private static void Fill(Playthrough game, string name, int count, int fromRow)
    {
        var material = SettingsManager.Materials.GetChild(name)!;
        for (var cell = 0; cell < count; cell++)
        {
            // The remainder gives the column and the quotient the row. With W = WIDTH - 2, cell 0
            // goes to x = 1, cell W - 1 to x = W, and cell W to x = 1 in the next row, so the
            // first and last columns are left alone. Callers that fill twice must pick a fromRow
            // past the rows already used.
            var (x, y) = (1 + cell % (ParticleGrid.WIDTH - 2), fromRow + cell / (ParticleGrid.WIDTH - 2));
            game.Grid.Place(x, y, (byte)material.MaterialId, material.Temperature, material.Life);
        }
    }

    // A text drawn smaller than its style: one line wider than its rectangle, or more lines than its height holds.
    private static IEnumerable<string> ShrunkTexts(Component screen)
    {
        // The sizes below are read from the layout, which has to be brought up to date first,
        // since the texts may just have changed language.
        Layout.UpdateNow();
        return screen.SceneObject.GetComponentsInChildren<Label>()
            .Where(label => label.Text.Length > 0 && (label.MaxLines == 1
                ? label.PreferredWidth > label.RectTransform.Size.X
                : label.PreferredHeight(label.RectTransform.Size.X) > label.RectTransform.Size.Y))
            .Select(label => label.PlainText);
    }

    /// <summary>
    /// The buttons come in level order, the first being level 1. The sequence is lazy, so it shows
    /// the state at the moment it is read, and the menu has to be open by then.
    /// </summary>
    private static IEnumerable<bool> Interactable(Playthrough game) =>
        game.Screen<CampaignLevelSelectionScreen>().LevelButtons.Select(button => button.Interactable);
}
