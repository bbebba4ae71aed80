namespace Orvane.Platform.Controls;

/// <summary>
/// A component that hears pointers. An event starts at the topmost graphic under the pointer and rises to the nearest
/// object that has a running handler for it; every such handler on that object gets it.
/// </summary>
public interface IPointerHandler;

/// <summary>Told for the object under the pointer and for each of its ancestors.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press on the object ends, wherever that is, or when another object's drag takes over.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>A pointer gives at most one of these events in a frame.</summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>Asked at the press. One that declines leaves the drag to the nearest object above it that takes it.</summary>
    bool TakesDrag => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
