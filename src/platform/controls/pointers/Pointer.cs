/*
 * Keeps the state of one pointer: what it is over, what it pressed and what it may drag. Follow
 * updates the hover first, then hands the touch to Press, Drag or Release, which work from the hit
 * object that the hover stored. Press picks the targets of the gesture, and EndGesture clears
 * them. Abandon ends a gesture with its up and end-of-drag events but no click. Events go out
 * through Send, which logs a handler's exception and carries on with the next component.
 */
namespace Orvane.Platform.Controls;

/// <summary>Turns the course of the mouse or of one finger into events for the objects it meets.</summary>
internal sealed class Pointer(int id)
{
    // In interface units. A hand that shakes less than this still clicks a button that lies in a list.
    private const float DRAG_THRESHOLD = 20;

    private readonly List<SceneObject> m_Entered = [];
    private PointerEvent m_Event = new(id, default, Camera.Current);
    private SceneObject? m_Hit;
    private SceneObject? m_Pressed;
    private SceneObject? m_Dragged;
    private bool m_IsDown;
    private bool m_IsDragging;

    public void Follow(Touch touch)
    {
        HoverAt(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Press();
                break;
            case TouchPhase.Moved:
                Drag();
                break;
            case TouchPhase.Ended:
                Release();
                break;
        }
    }

    public void HoverAt(Vector2 position)
    {
        // While the pointer is down the camera stays the one of the press, so a change of
        // Camera.Current does not disturb a gesture halfway.
        m_Event = m_Event with { Position = position, Camera = m_IsDown ? m_Event.Camera : Camera.Current };
        Hover(PointerRouter.HitTest(position)?.SceneObject);
    }

    public void Leave() => Hover(null);

    public void Abandon()
    {
        SendUp();
        EndGesture();
    }

    public void TurnWheel(float notches)
    {
        m_Event = m_Event with { Wheel = notches };
        Send<IWheelHandler>(Nearest<IWheelHandler>(m_Hit), static (handler, pointer) => handler.OnWheel(pointer));
        // The event is kept and reused, so the notches must go, or later events would carry them
        // too.
        m_Event = m_Event with { Wheel = 0 };
    }

    private void Hover(SceneObject? hit)
    {
        m_Hit = hit;
        // Runs backwards so that RemoveAt does not shift entries that are still to be visited.
        for (var i = m_Entered.Count - 1; i >= 0; i--)
        {
            var entered = m_Entered[i];
            if (hit?.Transform.IsChildOf(entered.Transform) == true)
                continue;

            m_Entered.RemoveAt(i);
            Send<IPointerExitHandler>(entered, static (handler, pointer) => handler.OnPointerExit(pointer));
        }

        // Ancestors count as entered too. Moving between two children of a panel exits one and
        // enters the other, while the panel itself hears nothing.
        for (var target = hit; target is not null; target = target.Transform.Parent?.SceneObject)
        {
            if (m_Entered.Contains(target))
                continue;

            m_Entered.Add(target);
            Send<IPointerEnterHandler>(target, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void Press()
    {
        m_IsDown = true;
        m_Event = m_Event with { PressPosition = m_Event.Position };
        // The two targets may differ: a button can take the press while the list around it takes
        // the drag. Both are fixed here, so later moves reach the same object even when the
        // pointer has left it.
        m_Pressed = PressTarget();
        m_Dragged = DragTaker(m_Hit);
        // Comes before the down event, so that a handler which gives the keyboard to a control
        // elsewhere does not lose it again to this same press.
        Focus.OnPress(m_Hit);
        Send<IPointerDownHandler>(m_Pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Drag()
    {
        if (m_IsDragging)
            Send<IDragHandler>(m_Dragged, static (handler, pointer) => handler.OnDrag(pointer));
        else if (m_Dragged != null)
            TryBeginDrag();
    }

    // An object that takes both the press and the drag has no click to protect, and gets the smallest move.
    private void TryBeginDrag()
    {
        if (m_Pressed != m_Dragged)
        {
            // At a Display.Scale of 2 the pointer has to be 40 away from where it was pressed.
            if (Vector2.Distance(m_Event.Position, m_Event.PressPosition) < DRAG_THRESHOLD * Display.Scale)
                return;

            // The pressed object gets its up event now and is then forgotten, so the release sends
            // it neither a second one nor a click.
            SendUp();
            m_Pressed = null;
        }

        m_IsDragging = true;
        Send<IDragHandler>(m_Dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    private void Release()
    {
        SendUp();
        // The search is repeated from what now lies under the pointer. Sliding from a button's
        // icon to its label still clicks, as both lead up to the same button.
        if (m_Pressed == PressTarget())
            Send<IPointerClickHandler>(m_Pressed, static (handler, pointer) => handler.OnPointerClick(pointer));
        EndGesture();
    }

    private void EndGesture()
    {
        if (m_IsDragging)
            Send<IDragHandler>(m_Dragged, static (handler, pointer) => handler.OnEndDrag(pointer), isEnding: true);

        m_Pressed = m_Dragged = null;
        m_IsDown = m_IsDragging = false;
    }

    private void SendUp() =>
        Send<IPointerUpHandler>(m_Pressed, static (handler, pointer) => handler.OnPointerUp(pointer), isEnding: true);

    /// <summary>
    /// Finds the nearest object, from the hit upward, that handles a press or a click. One that
    /// handles only clicks also ends the search, so a parent's down handler is not called.
    /// </summary>
    private SceneObject? PressTarget()
    {
        var target = m_Hit;
        while (target is not null && !Handles<IPointerDownHandler>(target) && !Handles<IPointerClickHandler>(target))
            target = target.Transform.Parent?.SceneObject;
        return target;
    }

    // The end of a gesture also reaches an object that was hidden meanwhile, or its stroke would go on for ever.
    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call, bool isEnding = false)
        where T : IPointerHandler
    {
        // With no target the comparison with null is false and nothing is sent. The count is read
        // anew on each turn, since a handler may change the components.
        for (var i = 0; i < target?.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is T handler && (isEnding || target.Components[i].IsRunning))
                    call(handler, m_Event);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private static SceneObject? Nearest<T>(SceneObject? start) where T : IPointerHandler =>
        start is null || Handles<T>(start) ? start : Nearest<T>(start.Transform.Parent?.SceneObject);

    /// <summary>
    /// A handler whose TakesDrag is false is passed over, which leaves the drag to an object
    /// further up.
    /// </summary>
    private static SceneObject? DragTaker(SceneObject? start)
    {
        for (var target = start; target is not null; target = target.Transform.Parent?.SceneObject)
        {
            for (var i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is { IsRunning: true } and IDragHandler { TakesDrag: true })
                    return target;
            }
        }

        return null;
    }

    private static bool Handles<T>(SceneObject target) where T : IPointerHandler
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsRunning: true } and T)
                return true;
        }

        return false;
    }
}
