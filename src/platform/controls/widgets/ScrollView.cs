namespace Orvane.Platform.Controls;

/// <summary>
/// Scrolls its content up and down by drag and wheel. Its object also has a <see cref="ScrollLayout"/>, so that the
/// list stays in shape while scrolling is switched off.
/// </summary>
public sealed class ScrollView(RectTransform content) : Component, IDragHandler, IWheelHandler
{
    public const float UNITS_PER_NOTCH = 180;

    // A glide loses speed at this rate, so it covers its starting speed divided by the rate.
    private const float FLING_DECAY = 3;
    private const float WHEEL_DECAY = 18;
    private const float SPEED_SMOOTHING = 25;
    private const float SHORTEST_INDICATOR = 80;

    private float m_Offset;
    private float m_GlideLeft;
    private float m_GlideDecay;
    private int? m_DraggingPointer;
    private float m_PointerY;
    private float m_DraggedThisFrame;
    private float m_DragSpeed;

    /// <summary>It hangs from the view's top edge and is as high as its own layout asks.</summary>
    public RectTransform Content { get; } = content;

    /// <summary>A bar that is moved and sized to show which part of the content is in view.</summary>
    public Graphic? Indicator { get; init; }

    /// <summary>How far it is scrolled from the top, in interface units.</summary>
    public float Offset
    {
        get => Math.Clamp(m_Offset, 0, Range);
        set
        {
            m_GlideLeft = 0;
            MoveTo(value);
        }
    }

    /// <summary>1 at the top and 0 at the bottom. Content that fits the view is at the top.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set
        {
            Layout.UpdateNow();
            Offset = (1 - value) * Range;
        }
    }

    private float Range => MathF.Max(0, Content.Size.Y - RectTransform.Size.Y);

    public void OnBeginDrag(PointerEvent pointer)
    {
        m_DraggingPointer = pointer.PointerId;
        m_PointerY = RectTransform.ScreenToLocal(pointer.PressPosition, pointer.Camera).Y;
        m_DragSpeed = 0;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != m_DraggingPointer)
            return;

        var y = pointer.PositionIn(RectTransform).Y;
        m_DraggedThisFrame = y - m_PointerY;
        m_PointerY = y;
        Offset += m_DraggedThisFrame;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.PointerId != m_DraggingPointer)
            return;

        m_DraggingPointer = null;
        (m_GlideLeft, m_GlideDecay) = (m_DragSpeed / FLING_DECAY, FLING_DECAY);
    }

    public void OnWheel(PointerEvent pointer)
    {
        var unfinished = m_GlideDecay == WHEEL_DECAY ? m_GlideLeft : 0;
        (m_GlideLeft, m_GlideDecay) = (unfinished - pointer.Wheel * UNITS_PER_NOTCH, WHEEL_DECAY);
    }

    protected override void Update()
    {
        if (m_DraggingPointer != null)
            MeasureDragSpeed(Time.UnscaledDeltaTime);
        else if (Input.Touches is [.., { Phase: TouchPhase.Began }])
            m_GlideLeft = 0;
        else
            Glide(Time.UnscaledDeltaTime);
    }

    protected override void OnDisable()
    {
        m_DraggingPointer = null;
        m_GlideLeft = 0;
    }

    internal void MoveTo(float offset)
    {
        m_Offset = Math.Clamp(offset, 0, Range);
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = m_Offset };
        if (Indicator == null)
            return;

        Indicator.Enabled = Range > 0;
        if (Range > 0)
            PlaceIndicator(Indicator.RectTransform);
    }

    private void MeasureDragSpeed(float seconds)
    {
        if (seconds > 0)
            m_DragSpeed = float.Lerp(m_DraggedThisFrame / seconds, m_DragSpeed, MathF.Exp(-SPEED_SMOOTHING * seconds));
        m_DraggedThisFrame = 0;
    }

    private void Glide(float seconds)
    {
        if (m_GlideLeft == 0)
            return;

        var step = MathF.Abs(m_GlideLeft) < 1 ? m_GlideLeft : m_GlideLeft * (1 - MathF.Exp(-m_GlideDecay * seconds));
        var target = Offset + step;
        MoveTo(target);
        m_GlideLeft = m_Offset == target ? m_GlideLeft - step : 0;
    }

    private void PlaceIndicator(RectTransform bar)
    {
        var view = RectTransform.Size.Y;
        var length = MathF.Max(SHORTEST_INDICATOR, view * view / Content.Size.Y);
        bar.SizeDelta = bar.SizeDelta with { Y = length };
        bar.AnchoredPosition = bar.AnchoredPosition with { Y = (length - view) * m_Offset / Range };
    }
}
