namespace Orvane.Platform.Controls;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <param name="Position">In pixels from the lower left corner of the surface.</param>
/// <param name="Camera">The camera through which the pointer pressed, or through which it hovers.</param>
public readonly record struct PointerEvent(int PointerId, Vector2 Position, Camera Camera)
{
    /// <summary>Where the latest press began.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public float Wheel { get; init; }

    public Vector2 PositionIn(RectTransform rectangle) => rectangle.ScreenToLocal(Position, Camera);
}
