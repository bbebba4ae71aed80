/*
 * Flattens the trees of the running canvases into one list in drawing order, with each graphic's
 * placement worked out on the way down. Rebuild fills the list through AddTree. HitTest walks it
 * from the end, so the topmost graphic wins and the answer is as of the last rebuild.
 */
namespace Orvane.Platform.Controls;

/// <summary>The graphics that are in view, from back to front. Drawing and hit tests read the same list.</summary>
internal sealed class DisplayList
{
    private Rect m_Viewport;

    public List<(Graphic Graphic, Placement Placement)> Items { get; } = [];

    public void Rebuild()
    {
        Items.Clear();
        m_Viewport = Display.Viewport;
        var canvases = Canvas.Sorted;
        for (var i = 0; i < canvases.Count; i++)
            AddTree(canvases[i].Transform, Placement.Of(canvases[i].Transform));
    }

    /// <summary>
    /// An entry faded to nothing is still listed and can be hit. One whose matrix has no inverse,
    /// such as one scaled to zero, cannot.
    /// </summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            var (graphic, placement) = Items[i];
            if (graphic.BlocksPointer && placement.BlocksPointer && placement.Clip.Contains(screenPoint)
                && Matrix3x2.Invert(placement.ToScreen, out var toLocal)
                && graphic.RectTransform.Rect.Contains(Vector2.Transform(screenPoint, toLocal)))
            {
                return graphic;
            }
        }

        return null;
    }

    private void AddTree(Transform node, in Placement placement)
    {
        // An object's own graphics go in before its children's, which therefore lie on top.
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
                Items.Add((graphic, placement));
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.SceneObject.ActiveSelf)
                continue;

            // A nested canvas that is enabled has its own entry in Canvas.Sorted, so descending
            // into it here would list its graphics twice.
            var childPlacement = placement.Enter(child, out var isCanvas);
            if (!isCanvas && !IsClippedAway(child, childPlacement))
                AddTree(child, childPlacement);
        }
    }

    // The entries of a list keep to their rectangles, so one that is scrolled out of view is skipped whole.
    private bool IsClippedAway(Transform node, in Placement placement) =>
        placement.Clip != m_Viewport
        && node is RectTransform { Rect: { Width: > 0, Height: > 0 } rect }
        && !placement.Clip.Overlaps(placement.BoundsOf(rect));
}
