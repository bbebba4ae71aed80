using Haldmere.Settings;
using Orvane.Framework.Screens;
using Orvane.Gameplay;

namespace Orvane.Game.Gui;

/// <summary>The way into a level of the campaign, from the level menu or from the dialog of the level before.</summary>
internal static class LevelOpening
{
    /// <summary>
    /// Opens the level over its canvas, and closes the campaign's menus. A level that cannot be read gives the error
    /// screen, over whatever the player was looking at.
    /// </summary>
    public static async Task OpenLevel(this IScreenHolder screens, ISceneContext context, int levelIndex)
    {
        try
        {
            var level = SettingsManager.CampaignSettings.CampaignLevels[levelIndex];
            if (await Read(level) is not { } grid)
            {
                screens.Show(ErrorScreen.ID, ClientStatus.UNREADABLE_LEVEL);
                return;
            }

            var data = new SimulationScreenData { LoadStatus = true, SimulationData = grid };
            var simulation = await screens.Show(SimulationScreen.ID, data).WaitForShow()
                ?? throw new InvalidOperationException("The canvas did not open.");

            // Only now: the canvas of the level before must not count against this one.
            context.ComponentLocator.Require<ObjectivesManager>().SetObjectives(level.Objectives);
            var overlay = await screens.Show(LevelScreen.ID, new CampaignData(levelIndex)).WaitForShow()
                ?? throw new InvalidOperationException("The level's overlay did not open.");
            overlay.SetCanvas(simulation.GetCanvasTutorial());
            overlay.SetLevel(level);
        }
        catch (Exception exception)
        {
            Log.Error($"Level {levelIndex} could not be opened: {exception.Message}");
            return;
        }

        // A close with one screen left would ask whether to leave the game.
        if (screens.GetOnStack<CampaignLevelSelectionScreen>(onlyTopPosition: false) != null)
            screens.Close(CampaignLevelSelectionScreen.ID);
        if (screens.GetOnStack<CampaignLevelCompleteScreen>(onlyTopPosition: false) != null)
            screens.Close(CampaignLevelCompleteScreen.ID);
    }

    // Read again at every opening and kept by nobody but the canvas, which copies it. A grid without cells would open
    // as an empty canvas, with nothing to do in it.
    private static async Task<ParticleGridSave?> Read(CampaignLevel level)
    {
        try
        {
            var grid = await PackagedGrid.Read(level.ParticleGridSaveData);
            if (grid is { Particles.Length: > 0 })
                return grid;

            Log.Warning($"Level {level.GetId()} holds no cells.");
        }
        catch (ContentException exception)
        {
            Log.Warning($"Level {level.GetId()} could not be read: {exception.Message}");
        }

        return null;
    }
}
