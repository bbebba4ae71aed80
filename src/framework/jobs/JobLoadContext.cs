namespace Haldmere.Core.Jobs;

/// <summary>What the jobs of a scene switch hand on to each other about one scene.</summary>
public class JobLoadContext
{
    public SceneHandle? Scene { get; set; }
}

/// <typeparam name="TScene">The program's component that runs a scene.</typeparam>
public sealed class JobLoadContext<TScene> : JobLoadContext where TScene : class
{
    public TScene? MainScene { get; set; }
}
