namespace Orvane.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen, or the mouse while its button is down.</summary>
/// <param name="Position">In pixels from the lower left corner of the surface.</param>
public readonly record struct Touch(int PointerId, Vector2 Position, TouchPhase Phase);
