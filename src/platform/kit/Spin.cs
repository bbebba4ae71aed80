namespace Orvane.Platform.Kit;

/// <summary>Turns its object clockwise, once a second, even while the game is paused.</summary>
internal sealed class Spin : Component
{
    protected override void Update() =>
        Transform.LocalEulerAngles = new Vector3(0, 0, (float)(Time.UnscaledElapsed % 1) * -360);
}
