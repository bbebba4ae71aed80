/*
 * Checks which registered components a GameDependencyManager tells of game and application states,
 * in what order and during which part of its life. Tell sends the same three states before
 * Initialize, after it and after Deinitialize. The listeners write into one shared list, so that
 * its content shows both the receivers and their order.
 */
using Orvane.Framework.Core;
using Orvane.Game.Service;

namespace Orvane.Game.Tests;

public sealed class GameDependencyManagerTests
{
    private readonly List<string> m_Calls = [];

    [Fact]
    public void StatesReachOnlyTheComponentsThatTakeThemInOrderAndOnlyBetweenInitialisingAndDeinitialising()
    {
        var manager = new GameDependencyManager<object, string>("context", registerDependenciesSelf: true);
        // The text takes no states and must be passed over without harm.
        manager.Register(
            [new GameListener("game", m_Calls), "text", new BothListener("both", m_Calls), new AppListener("app", m_Calls)]);

        Tell(manager);
        Assert.Empty(m_Calls);

        manager.Initialize();
        Tell(manager);
        // The calls go state by state, and within a state in the order of registration, so "both"
        // comes before "app".
        Assert.Equal(
            ["game state", "both state", "both pause True", "app pause True", "both focus False", "app focus False"],
            m_Calls);

        // Without this the calls from the initialised phase would still be in the list at the last
        // check.
        m_Calls.Clear();
        manager.Deinitialize();
        Tell(manager);
        Assert.Empty(m_Calls);
    }

    private static void Tell(IGameDependencyManager<object> manager)
    {
        manager.GameStateChange(GameState.GameIsInitialized);
        manager.ApplicationPause(true);
        manager.ApplicationFocus(false);
    }

    private abstract class Recorder(string name, List<string> calls)
    {
        protected void Note(string what) => calls.Add($"{name} {what}");
    }

    private sealed class GameListener(string name, List<string> calls) : Recorder(name, calls), IGameState
    {
        public void GameStateChange(GameState state) => Note("state");
    }

    private class AppListener(string name, List<string> calls) : Recorder(name, calls), IApplicationState
    {
        public void ApplicationPause(bool pause) => Note($"pause {pause}");

        public void ApplicationFocus(bool focus) => Note($"focus {focus}");
    }

    /// <summary>
    /// Takes the application states from its base and adds the game state, so a single component
    /// must be found under both interfaces.
    /// </summary>
    private sealed class BothListener(string name, List<string> calls) : AppListener(name, calls), IGameState
    {
        public void GameStateChange(GameState state) => Note("state");
    }
}
