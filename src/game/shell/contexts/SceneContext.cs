using Orvane.Framework.Core;

namespace Orvane.Game;

/// <summary>What the components and screens of a scene are handed when they are initialised.</summary>
public interface ISceneContext
{
    ITrovelGameContext TrovelGameContext { get; set; }

    ILocator<object> ComponentLocator { get; set; }
}

public sealed class SceneContext : ISceneContext
{
    public ITrovelGameContext TrovelGameContext { get; set; } = null!;

    public ILocator<object> ComponentLocator { get; set; } = null!;
}
