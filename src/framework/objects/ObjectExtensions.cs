using System.Diagnostics.CodeAnalysis;

namespace Orvane.Framework.Core.Extensions;

public static class ObjectExtensions
{
    /// <summary>Also works through an interface, where a comparison with null misses a destroyed object.</summary>
    public static bool IsNullOrDestroyed([NotNullWhen(false)] this object? value) => value?.Equals(null) ?? true;

    public static T? SafeObject<T>(this T? value) where T : class => value.IsNullOrDestroyed() ? null : value;

    /// <summary>Destroys it at the end of the frame, unless it is gone already.</summary>
    public static void DestroySave(this SceneEntity? entity) => entity.SafeObject()?.Destroy();

    /// <summary>All on the object and below it, followed by the object's own first one once more.</summary>
    public static List<T> GetComponentsWithChildren<T>(this SceneObject sceneObject, bool includeInactive)
        where T : class
    {
        var found = sceneObject.GetComponentsInChildren<T>(includeInactive);
        if (sceneObject.GetComponent<T>() is { } own)
            found.Add(own);

        return found;
    }

    /// <summary>All in the whole tree that the object belongs to. Those on its root come several times.</summary>
    public static List<T> GetComponentsInHierarchy<T>(this SceneObject sceneObject, bool includeInactive)
        where T : class
    {
        var root = sceneObject;
        while (root.Transform.Parent is { } parent)
            root = parent.SceneObject;

        var own = root.Components.OfType<T>().ToArray();
        return [.. own, .. root.GetComponentsInChildren<T>(includeInactive), .. own, .. own];
    }
}
