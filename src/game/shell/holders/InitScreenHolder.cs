namespace Orvane.Game;

/// <summary>Holds the loading screen, and reacts to nothing.</summary>
public sealed class InitScreenHolder : SceneScreenHolder;
