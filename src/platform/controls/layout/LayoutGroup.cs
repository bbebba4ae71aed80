/*
 * Measures and places children, and keeps each result until something changes. Layout.Invalidate
 * reaches MarkStale on a group and those above it, which drops the results. Layout.UpdateNow then
 * calls CheckChildren on the listed groups and repeats ArrangeIfStale until none has work left.
 * Subclasses measure and arrange inside the padding, while the preferred sizes include it.
 */
namespace Orvane.Platform.Controls;

/// <summary>Sets the rectangles of its active children.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    /// <summary>
    /// Also holds the active children that m_Children leaves out, because CheckChildren compares it
    /// with the transform's own list.
    /// </summary>
    private readonly List<Transform> m_ActiveChildren = [];
    private readonly List<LayoutChild> m_Children = [];
    private bool m_ChildrenAreKnown;
    private float? m_PreferredWidth;
    private (float Width, float Height)? m_Measured;
    private Vector2? m_ArrangedSize;

    public Padding Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    public float PreferredWidth => m_PreferredWidth ??= MeasureWidth() + Padding.Horizontal;

    internal bool IsListed { get; set; }

    protected List<LayoutChild> Children
    {
        get
        {
            if (!m_ChildrenAreKnown)
                CollectChildren();
            return m_Children;
        }
    }

    public float PreferredHeight(float width)
    {
        // Only the last width is remembered, so asking for two widths in turn measures each time.
        if (m_Measured is not { } measured || !measured.Width.Equals(width))
            m_Measured = measured = (width, MeasureHeight(MathF.Max(0, width - Padding.Horizontal)) + Padding.Vertical);
        return measured.Height;
    }

    /// <summary>The width that the children want, without the padding.</summary>
    protected virtual float MeasureWidth()
    {
        var widest = 0f;
        foreach (var child in Children)
            widest = MathF.Max(widest, child.PreferredWidth);
        return widest;
    }

    /// <summary>The height that the children want in a width, both without the padding.</summary>
    protected abstract float MeasureHeight(float width);

    /// <summary>Places the children in the room inside the padding.</summary>
    protected abstract void Arrange(float width, float height);

    protected float GapsBetween(int count) => Spacing * Math.Max(0, count - 1);

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Layout.Invalidate(SceneObject?.Transform);
    }

    protected override void OnEnable()
    {
        Layout.Add(this);
        Layout.Invalidate(Transform);
    }

    internal void MarkStale()
    {
        m_ChildrenAreKnown = false;
        m_PreferredWidth = null;
        m_Measured = null;
        m_ArrangedSize = null;
    }

    /// <summary>Notices children that have come, gone or changed places.</summary>
    internal void CheckChildren()
    {
        var children = Transform.Children;
        var count = 0;
        var same = true;
        for (var i = 0; i < children.Count && same; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
                same = count < m_ActiveChildren.Count && m_ActiveChildren[count++] == children[i];
        }

        // The count catches children gone from the end: with A, B, C known and A, B left, both
        // match, but 2 is not 3.
        if (!same || count != m_ActiveChildren.Count)
            Layout.Invalidate(Transform);
    }

    internal bool ArrangeIfStale()
    {
        var size = RectTransform.Size;
        if (m_ArrangedSize is { } arranged && arranged.Equals(size))
            return false;

        // Noted before Arrange runs, so that a MarkStale during it is not overwritten and the next
        // pass arranges again.
        m_ArrangedSize = size;
        // Arrange need not read Children, and ScrollLayout's does not. Without this step
        // m_ActiveChildren would stay out of date, and CheckChildren would mark such a group stale
        // in every update.
        if (!m_ChildrenAreKnown)
            CollectChildren();
        Arrange(MathF.Max(0, size.X - Padding.Horizontal), MathF.Max(0, size.Y - Padding.Vertical));
        return true;
    }

    private void CollectChildren()
    {
        m_ChildrenAreKnown = true;
        m_ActiveChildren.Clear();
        m_Children.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            var child = Transform.Children[i];
            if (!child.SceneObject.ActiveSelf)
                continue;

            m_ActiveChildren.Add(child);
            if (child is RectTransform rect && new LayoutChild(rect) is { Element: not { Ignored: true } } laid)
                m_Children.Add(laid);
        }
    }
}
