using Orvane.Platform.Controls;

namespace Orvane.Game;

/// <summary>
/// The place where a canvas would become a level. The levels are drawn by the content tool beside the other canvases,
/// and no scene of the game holds this one: its button only answers, and nothing is stored.
/// </summary>
public sealed class LevelCreator : Component
{
    public Button CreateLevelButton = null!;

    public void SaveGameAsLevel() => Log.Info("Ok");

    protected override void Start() => CreateLevelButton.Clicked += SaveGameAsLevel;
}
