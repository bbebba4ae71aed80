namespace Orvane.Platform;

public enum SceneLoadMode
{
    /// <summary>The new scene replaces every loaded one.</summary>
    Single,
    Additive,
}

/// <summary>
/// The loaded scenes. A scene is the template at "Scenes/" and its name; the children of the tree that it builds
/// become the scene's roots.
/// </summary>
public static class Scenes
{
    private static readonly List<SceneHandle> s_Loaded = [];
    private static readonly Queue<SceneOperation> s_Operations = new();

    static Scenes()
    {
        Reset();
        RunState.OnReset(Reset);
    }

    /// <summary>Raised after the scene's objects have woken and before they start.</summary>
    public static event Action<SceneHandle>? SceneLoaded;

    /// <summary>The scene that new objects are placed in.</summary>
    public static SceneHandle Active { get; set; } = null!;

    /// <summary>Holds the objects that are kept across scene loads.</summary>
    public static SceneHandle Persistent { get; private set; } = null!;

    /// <summary>The roots of every scene.</summary>
    public static IEnumerable<SceneObject> AllRoots => s_Loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    public static SceneHandle? Find(string name) => s_Loaded.Find(scene => scene.Name == name);

    public static SceneOperation Load(string name, SceneLoadMode mode)
    {
        SceneObject tree = null!;
        return Enqueue(new SceneOperation(
            () => tree = Template.Load("Scenes/" + name).Build(),
            () => Open(name, tree, mode)));
    }

    public static SceneOperation Unload(string name) => Enqueue(new SceneOperation(
        () => Close(Find(name) ?? throw new InvalidOperationException($"The scene \"{name}\" is not loaded."))));

    internal static void AdvanceOperations()
    {
        if (!s_Operations.TryPeek(out var operation))
            return;

        operation.Advance();
        if (operation.IsDone)
            s_Operations.Dequeue();
    }

    internal static void UnloadEverything()
    {
        foreach (var scene in s_Loaded)
            scene.DestroyObjects();
        Persistent.DestroyObjects();
    }

    private static SceneOperation Enqueue(SceneOperation operation)
    {
        s_Operations.Enqueue(operation);
        return operation;
    }

    private static void Open(string name, SceneObject tree, SceneLoadMode mode)
    {
        var scene = new SceneHandle(name);
        s_Loaded.Add(scene);
        if (mode == SceneLoadMode.Single)
        {
            while (s_Loaded[0] != scene)
                Close(s_Loaded[0]);
            Active = scene;
        }

        foreach (var root in tree.Transform.Children.ToArray())
            root.SceneObject.PlaceIn(scene);

        SceneLoaded?.Invoke(scene);
    }

    private static void Close(SceneHandle scene)
    {
        s_Loaded.Remove(scene);
        if (Active == scene)
            Active = s_Loaded.Count > 0 ? s_Loaded[0] : Persistent;

        scene.DestroyObjects();
    }

    private static void Reset()
    {
        SceneLoaded = null;
        Persistent = new SceneHandle("Persistent");
        Active = new SceneHandle("Untitled");
        s_Operations.Clear();
        s_Loaded.Clear();
        s_Loaded.Add(Active);
    }
}
