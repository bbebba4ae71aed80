namespace Orvane.Framework.Core;

/// <summary>
/// A component that is set up by a manager with this kind of context. It may look up any other component, but those
/// registered after it are not initialised yet.
/// </summary>
public interface IInitializable<TContext>
{
    void Initialize(TContext context);

    void DeInitialize();
}

/// <summary>For a screen or a widget whose initialisation takes time. Component managers do not call it.</summary>
public interface IInitializeWithContextAsync<TContext>
{
    Task Initialize(TContext context);

    void DeInitialize();
}

/// <summary>A component with work to do once every component is initialised.</summary>
public interface IStarteable
{
    void OnStart();
}

/// <summary>A component with work to do in every frame.</summary>
public interface IUpdateable
{
    void OnUpdate();
}

/// <summary>A component that can be told when the game is put aside. No manager does so by itself.</summary>
public interface IApplicationState
{
    void ApplicationPause(bool pause);

    void ApplicationFocus(bool focus);
}

public enum GameState
{
    GameIsInitialized,
}

/// <summary>A component that can be told how far the game has come. No manager does so by itself.</summary>
public interface IGameState
{
    void GameStateChange(GameState state);
}
