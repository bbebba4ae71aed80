namespace Orvane.Platform;

/// <summary>A loaded scene: the trees that are destroyed together when it is unloaded.</summary>
public sealed class SceneHandle(string name)
{
    public string Name { get; } = name;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void DestroyObjects()
    {
        foreach (var root in RootList.ToArray())
            root.DestroyNow();
    }
}
