namespace Orvane.Platform;

/// <summary>
/// A node of a scene: a transform and its components. A new object is dormant, and none of its callbacks run until it
/// is placed in a scene or under an object that is. So a template can build and wire a whole tree undisturbed.
/// </summary>
public sealed class SceneObject : SceneEntity
{
    // A stack shared by nested activations, so that switching a pooled object on and off allocates nothing.
    private static readonly List<Component> s_Affected = [];

    private readonly List<Component> m_Components = [];
    private SceneHandle? m_RootOf;
    private bool m_Dying;

    /// <param name="transform">A <see cref="Platform.RectTransform"/> for an object of the interface.</param>
    public SceneObject(string name, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.SceneObject = this;
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"\"{Name}\" has no rectangle.");

    /// <summary>The scene it lives in, or null while it is dormant.</summary>
    public SceneHandle? Scene => Transform.Parent is { } parent ? parent.SceneObject.Scene : m_RootOf;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when it is in a scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => m_Components;

    /// <summary>The template that built this tree, on its root.</summary>
    internal Template? Source { get; set; }

    /// <summary>A new object at the top of the active scene.</summary>
    public static SceneObject Spawn(string name) => new SceneObject(name).PlaceIn(Scenes.Active);

    /// <summary>Makes it a root of the scene.</summary>
    public SceneObject PlaceIn(SceneHandle scene)
    {
        Transform.Link(null);
        SetRootOf(scene);
        RefreshActivity();
        return this;
    }

    public SceneObject KeepAcrossScenes() => PlaceIn(Scenes.Persistent);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.SceneObject = this;
        m_Components.Add(component);
        component.FollowObjectState();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first one on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>The first one on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>All on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public override void DestroyNow()
    {
        if (m_Dying)
            return;

        m_Dying = true;
        RefreshActivity();
        foreach (var component in m_Components.ToArray())
            component.DestroyNow();
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.DestroyNow();

        Transform.Link(null);
        SetRootOf(null);
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => m_Components.Remove(component);

    internal void SetRootOf(SceneHandle? scene)
    {
        m_RootOf?.RootList.Remove(this);
        m_RootOf = scene;
        scene?.RootList.Add(this);
    }

    internal void RefreshActivity()
    {
        // The whole tree changes state before the first callback runs, so no callback sees it half done.
        var first = s_Affected.Count;
        MarkActivity(Transform.Parent?.SceneObject.ActiveInHierarchy ?? m_RootOf != null);

        var end = s_Affected.Count;
        for (var i = first; i < end; i++)
            s_Affected[i].FollowObjectState();
        s_Affected.RemoveRange(first, end - first);
    }

    private void MarkActivity(bool parentActive)
    {
        var active = parentActive && ActiveSelf && !m_Dying;
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        if (!active)
            Routine.StopAllOn(this);

        s_Affected.AddRange(m_Components);
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.MarkActivity(active);
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        found.AddRange(m_Components.OfType<T>());
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.Collect(found, includeInactive);
        }
    }
}
