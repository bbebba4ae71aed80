using Haldmere.Core.Jobs;
using Orvane.Framework.Core;

namespace Orvane.Game;

/// <summary>What a game component is handed when it is initialised. It lives as long as the program.</summary>
public interface ITrovelGameContext
{
    ILocator<object> ComponentLocator { get; }

    /// <summary>The context of the scene that was initialised last.</summary>
    ISceneContext? SceneContext { get; }

    JobProcessor JobProcessor { get; }
}

public sealed class TrovelGameContext(JobProcessor jobProcessor) : ITrovelGameContext
{
    public ILocator<object> ComponentLocator { get; set; } = null!;

    public ISceneContext? SceneContext { get; set; }

    public JobProcessor JobProcessor { get; } = jobProcessor;
}
