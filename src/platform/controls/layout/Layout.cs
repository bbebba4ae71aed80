namespace Orvane.Platform.Controls;

/// <summary>Content that has a size of its own.</summary>
public interface IMeasurable
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}

/// <summary>Keeps the layout groups arranged. Only those in which something has changed do any work.</summary>
public static class Layout
{
    private static readonly List<LayoutGroup> s_Groups = [];

    static Layout() => RunState.OnReset(s_Groups.Clear);

    /// <summary>Runs before each frame is drawn; call it to read sizes and positions sooner.</summary>
    public static void UpdateNow()
    {
        s_Groups.RemoveAll(static group => !(group.IsListed = group.IsRunning));
        foreach (var group in s_Groups)
            group.CheckChildren();

        // A group may resize one that came before it in the list. Sizes only flow down the tree, so this ends.
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var group in s_Groups)
                changed |= group.ArrangeIfStale();
        }
    }

    /// <summary>Says that the preferred size of an object has changed.</summary>
    public static void Invalidate(Transform? node)
    {
        for (; node != null; node = node.Parent)
            node.SceneObject.GetComponent<LayoutGroup>()?.MarkStale();
    }

    internal static void Add(LayoutGroup group)
    {
        if (!group.IsListed)
            s_Groups.Add(group);
        group.IsListed = true;
    }
}
