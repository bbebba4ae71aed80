using Game.Analytics;
using Orvane.Framework.Screens;

namespace Orvane.Game.Gui;

/// <summary>The way from a list of kept canvases into the game.</summary>
internal static class SlotLoading
{
    /// <summary>An empty slot gives a new canvas. One that cannot be read gives the error screen.</summary>
    /// <returns>Whether the in-game screen is up, which counts as a game started.</returns>
    public static async Task<bool> Play(this IScreenHolder screens, SaveSlot? slot)
    {
        var data = new SimulationScreenData { IsTemplate = slot is TemplatesSaveSlot };
        if (slot is { IsEmpty: false })
        {
            if (await Read(slot) is { } error)
            {
                screens.Show(ErrorScreen.ID, error);
                return false;
            }

            data = data with { LoadStatus = true, SimulationData = slot.LastSimulation };

            // A template is read again at every opening, so its slot, which lives as long as the settings, need not
            // keep a grid of megabytes that only the canvas uses.
            if (slot is TemplatesSaveSlot)
                slot.LastSimulation = null;
        }

        if (await screens.Show(SimulationScreen.ID, data).WaitForShow() == null)
            return false;

        AnalyticsService.Instance?.OnSimulationStarted();
        return true;
    }

    /// <returns>The <see cref="StorageError"/>, if there is one.</returns>
    private static async Task<int?> Read(SaveSlot slot)
    {
        try
        {
            await (slot is TemplatesSaveSlot ? slot.Load() : slot.LoadFromZip());
        }
        catch (Exception exception) when (LocalStorage.IsFailure(exception) || exception is ContentException)
        {
            Log.Warning($"The canvas {slot.GetId()} could not be read: {exception.Message}");
            return StorageError.SLOT_DAMAGED;
        }

        return slot.LastSimulation switch
        {
            null => StorageError.SLOT_MISSING,
            { Particles.Length: > 0 } => null,
            _ => StorageError.SLOT_DAMAGED,
        };
    }
}
