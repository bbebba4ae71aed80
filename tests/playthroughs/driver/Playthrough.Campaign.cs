using Haldmere.Settings;
using Orvane.Framework.Commands;
using Orvane.Game.Service;

namespace Orvane.Playthroughs;

// The verbs of the campaign. Levels go by their number, as the level menu shows them.
public sealed partial class Playthrough
{
    public ObjectivesManager Objectives => Get<ObjectivesManager>();

    /// <summary>
    /// At the main menu, past the tutorial, with the levels up to this one open. The player has rated the game, so that
    /// no prompt comes between the tools and the canvas.
    /// </summary>
    public static Playthrough WithLevelsOpen(int lastFinishedIndex)
    {
        var game = Unstarted();
        game.StepUntil(() => Context != null);
        game.User.Data.TutorialUserData.IsFirstTutorialCompleted = true;
        game.User.Data.CampaignUserData.LastFinishedLevelIndex = lastFinishedIndex;
        game.User.Data.CommonData.RateUsDialogRated = 1;
        return game.Boot();
    }

    /// <summary>From the main menu through the level menu into a level, which opens paused.</summary>
    public Playthrough OpenLevel(int number) =>
        this.Tap("Campaign").At<CampaignLevelSelectionScreen>().Tap($"Level {number}").At<LevelScreen>();

    /// <summary>The count of the level's goal material on the grid.</summary>
    public int GoalCount(int number) =>
        Count(SettingsManager.CampaignSettings.CampaignLevels[number - 1].Objectives[0].Material.RequireSettings().Name);

    /// <summary>Strokes from left to right along a row, as often as asked or until the level is complete.</summary>
    public Playthrough Pour(int fromX, int toX, int y, int passes)
    {
        for (var pass = 0; pass < passes && TopScreen is LevelScreen; pass++)
            this.Drag(Cell(fromX, y), Cell(toX, y), frames: 30).Wait(seconds: 0.3);
        return this;
    }

    /// <summary>The prompts and the tutorial that the pipeline holds, in the order they were registered.</summary>
    public IReadOnlyList<Command> Commands() => Get<CommandService>().Commands;
}
