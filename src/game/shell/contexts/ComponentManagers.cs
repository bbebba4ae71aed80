using Orvane.Framework.Services;

namespace Orvane.Game;

/// <summary>The registry of the components that live as long as the program.</summary>
public sealed class GameComponentManager(ITrovelGameContext context)
    : DependencyManager<object, ITrovelGameContext>(context, registerDependenciesSelf: true);

/// <summary>The registry of the components that live as long as their scene.</summary>
public sealed class SceneComponentManager(ISceneContext context)
    : DependencyManager<object, ISceneContext>(context, registerDependenciesSelf: true);
