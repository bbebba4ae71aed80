using Orvane.Platform.Controls;

namespace Orvane.Gameplay;

/// <summary>A region of a level where the player may not paint. It sits beside an event trigger.</summary>
public sealed class UnpaintableArea : Component
{
    public void AddTrigger(PointerEventKind type, Action<PointerEvent>? onProcess)
    {
        if (onProcess != null)
            GetComponent<EventTrigger>()!.Add(type, onProcess);
    }
}
