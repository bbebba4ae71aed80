/*
 * Components that implement IGameState or IApplicationState are sorted into two lists as the base
 * manager initialises them. State calls made on the manager then go to the matching list, in the
 * order in which its members were added. Clearing the lists at deinitialisation ends that
 * forwarding.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Services;

namespace Orvane.Game.Service;

public interface IGameDependencyManager<in TDependencyBase>
    : IDependencyManager<TDependencyBase>, IGameState, IApplicationState;

/// <summary>A registry that also passes the state of the game and of the application on to its components.</summary>
public sealed class GameDependencyManager<TDependencyBase, TContext>(TContext context, bool registerDependenciesSelf)
    : DependencyManager<TDependencyBase, TContext>(context, registerDependenciesSelf),
        IGameDependencyManager<TDependencyBase>
    where TDependencyBase : class
{
    private readonly List<IGameState> m_GameState = [];
    private readonly List<IApplicationState> m_ApplicationState = [];

    /// <summary>
    /// The list must not change during the pass: a member that causes another to be added makes
    /// ForEach throw.
    /// </summary>
    public void GameStateChange(GameState state) => m_GameState.ForEach(member => member.GameStateChange(state));

    public void ApplicationPause(bool pause) => m_ApplicationState.ForEach(member => member.ApplicationPause(pause));

    public void ApplicationFocus(bool focus) => m_ApplicationState.ForEach(member => member.ApplicationFocus(focus));

    protected override void OnDependencyInitialize(TDependencyBase dependency)
    {
        // Both tests run, so a component with both interfaces lands in both lists.
        if (dependency is IGameState gameState)
            m_GameState.Add(gameState);
        if (dependency is IApplicationState applicationState)
            m_ApplicationState.Add(applicationState);
    }

    protected override void OnDeinitialize()
    {
        m_GameState.Clear();
        m_ApplicationState.Clear();
    }
}
