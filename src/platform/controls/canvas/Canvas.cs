namespace Orvane.Platform.Controls;

/// <summary>
/// Shows the graphics below it, in tree order, and lets pointers reach them. A canvas inside another lifts its part of
/// the tree out of that order, and out of any clipping, to its own layer.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> s_Running = [];

    static Canvas() => RunState.OnReset(s_Running.Clear);

    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>From back to front. Among equals, the one that was switched on later lies on top.</summary>
    internal static IReadOnlyList<Canvas> Sorted
    {
        get
        {
            DrawingOrder.Sort(s_Running, static (one, other) => one.LiesBehind(other));
            return s_Running;
        }
    }

    /// <summary>A dormant canvas that is as large as the display's frame and fills the camera's view.</summary>
    public static Canvas CreateRoot(string name) => new SceneObject(name, new RectTransform
    {
        SizeDelta = Display.LayoutSize,
        LocalScale = new Vector3(1 / Display.UNITS_PER_SCENE_UNIT),
    }).AddComponent<Canvas>();

    protected override void OnEnable() => s_Running.Add(this);

    protected override void OnDisable() => s_Running.Remove(this);

    private bool LiesBehind(Canvas other) =>
        SortingLayer != other.SortingLayer ? SortingLayer < other.SortingLayer : SortingOrder < other.SortingOrder;
}
