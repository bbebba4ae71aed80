/*
 * Keeps an initialized flag, which turns true a frame after Initialize is called and false on a
 * run reset, and journals app activations.
 */
namespace Orvane.Platform.Services;

/// <summary>Stands in for a social platform's app events.</summary>
public static class SocialClient
{
    static SocialClient() => RunState.OnReset(() => IsInitialized = false);

    public static bool IsInitialized { get; private set; }

    public static async Task Initialize()
    {
        await Wait.NextFrame();
        IsInitialized = true;
    }

    public static void ActivateApp() => ServiceJournal.Record("social", "activate");
}
