using Orvane.Framework.Core;
using Orvane.Framework.Screens;

namespace Orvane.Game;

/// <summary>What the components and screens of a scene are handed when they are initialised.</summary>
public interface ISceneContext
{
    ITrovelGameContext TrovelGameContext { get; set; }

    ILocator<object> ComponentLocator { get; set; }

    /// <summary>The scene's screens.</summary>
    IScreenHolder FrontEnd { get; }
}

public sealed class SceneContext : ISceneContext
{
    public ITrovelGameContext TrovelGameContext { get; set; } = null!;

    public ILocator<object> ComponentLocator { get; set; } = null!;

    public IScreenHolder FrontEnd { get; set; } = null!;

    public Scene? Scene { get; set; }
}
