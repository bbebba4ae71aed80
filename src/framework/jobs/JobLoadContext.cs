namespace Haldmere.Core.Jobs;

/// <summary>What the jobs of a scene switch hand on to each other about one scene.</summary>
public class JobLoadContext
{
    public SceneHandle? Scene { get; set; }

    /// <summary>The first such component on a root of the scene. Their children are not searched.</summary>
    public T? FindRootObject<T>() where T : class =>
        Scene?.Roots.Select(root => root.GetComponent<T>()).FirstOrDefault(found => found != null);
}

/// <typeparam name="TScene">The program's component that runs a scene.</typeparam>
public sealed class JobLoadContext<TScene> : JobLoadContext where TScene : class
{
    public TScene? MainScene { get; set; }
}
