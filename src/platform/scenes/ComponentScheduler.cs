/*
 * Keeps one list of components, which RunStarts and RunUpdates walk by index because callbacks may
 * append to it.
 */
namespace Orvane.Platform;

/// <summary>Starts and updates the running components, in the order in which they were enabled.</summary>
internal static class ComponentScheduler
{
    private static readonly List<Component> s_Components = [];

    static ComponentScheduler() => RunState.OnReset(s_Components.Clear);

    public static void Add(Component component)
    {
        // A component switched off and on again before the sweep is still listed, so it keeps its
        // place and is not updated twice.
        if (component.IsScheduled)
            return;

        component.IsScheduled = true;
        s_Components.Add(component);
    }

    public static void RunStarts()
    {
        for (var i = 0; i < s_Components.Count; i++)
        {
            if (s_Components[i] is { IsRunning: true, HasStarted: false } component)
                component.RunStart();
        }
    }

    public static void RunUpdates()
    {
        // The count is fixed here, unlike in RunStarts, so components added by an update wait for
        // a later pass.
        for (int i = 0, count = s_Components.Count; i < count; i++)
        {
            if (s_Components[i] is { IsRunning: true, HasStarted: true } component)
                component.RunUpdate();
        }

        s_Components.RemoveAll(static component =>
        {
            component.IsScheduled = component.IsRunning;
            return !component.IsScheduled;
        });
    }
}
