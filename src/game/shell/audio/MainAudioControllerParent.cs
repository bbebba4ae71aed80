namespace Music;

/// <summary>Asks for the main controller to be put where this object is.</summary>
public sealed class MainAudioControllerParent : Component
{
    public int Priority { get; init; }

    protected override void Update() =>
        AudioManager.Instance.SetMainAudioControllerPosition(Priority, Transform.Position);
}
