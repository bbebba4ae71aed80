namespace Orvane.Platform;

/// <summary>
/// Lets the game start again in the same process. A class that keeps static state says how to forget it, once, in
/// its static constructor.
/// </summary>
public static class RunState
{
    private static Action? s_Resets;
    private static readonly Lock s_Lock = new();

    public static void OnReset(Action reset)
    {
        lock (s_Lock)
            s_Resets += reset;
    }

    internal static void Reset() => s_Resets?.Invoke();
}
