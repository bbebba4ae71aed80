namespace Orvane.Framework.Core;

public static class WaitFor
{
    private const int STEPS_PER_SECOND = 100;

    // Makes a delay of exactly half a step round up.
    private const float NUDGE = 0.0001f;

    private static readonly Dictionary<int, WaitForSeconds> s_Delays = [];

    /// <summary>The one wait that all routines share for this delay, to the nearest hundredth of a second.</summary>
    public static WaitForSeconds Seconds(float delay)
    {
        var steps = (int)MathF.Round(NUDGE + STEPS_PER_SECOND * delay);
        if (!s_Delays.TryGetValue(steps, out var wait))
            s_Delays[steps] = wait = new WaitForSeconds((float)steps / STEPS_PER_SECOND);

        return wait;
    }

    public static Task Action(ICustomActionWaiter customActionWaiter) =>
        Wait.Until(() => !customActionWaiter.KeepWaiting);
}
