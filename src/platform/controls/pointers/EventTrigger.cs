/*
 * Keeps one combined callback for each kind of pointer event. Pointer calls the handler methods,
 * which pass their kind to Raise, and Raise looks the callback up. Pointer goes by the interfaces
 * and not by the callbacks, so a running trigger stops the search for a press target even when
 * nothing is registered.
 */
namespace Orvane.Platform.Controls;

/// <summary>Takes the presses and drags on its object and hands them to callbacks.</summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    private readonly Dictionary<PointerEventKind, Action<PointerEvent>> m_Callbacks = [];

    /// <summary>
    /// Callbacks of one kind run in the order they were added. Null plus a delegate is that
    /// delegate, so the first needs no special case.
    /// </summary>
    public void Add(PointerEventKind kind, Action<PointerEvent> callback) =>
        m_Callbacks[kind] = m_Callbacks.GetValueOrDefault(kind) + callback;

    public void Clear() => m_Callbacks.Clear();

    public void OnPointerEnter(PointerEvent pointer) => Raise(PointerEventKind.Enter, pointer);

    public void OnPointerExit(PointerEvent pointer) => Raise(PointerEventKind.Exit, pointer);

    public void OnPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);

    public void OnPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);

    public void OnPointerClick(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);

    public void OnBeginDrag(PointerEvent pointer) => Raise(PointerEventKind.BeginDrag, pointer);

    public void OnDrag(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);

    public void OnEndDrag(PointerEvent pointer) => Raise(PointerEventKind.EndDrag, pointer);

    private void Raise(PointerEventKind kind, PointerEvent pointer) =>
        m_Callbacks.GetValueOrDefault(kind)?.Invoke(pointer);
}
