namespace Orvane.Platform.Controls;

/// <summary>
/// Where and how an object of the interface shows on the screen, once its ancestors have had their say.
/// </summary>
/// <param name="Clip">In screen pixels.</param>
public readonly record struct Placement(Matrix3x2 ToScreen, Rect Clip, float Alpha, bool BlocksPointer)
{
    public static Placement Of(Transform transform)
    {
        var parent = transform.Parent == null
            ? new Placement(Camera.Current.SceneToScreenMatrix, Display.Viewport, 1, true)
            : Of(transform.Parent);

        return parent.Enter(transform, out _);
    }

    /// <summary>The upright rectangle of screen pixels that encloses a local one.</summary>
    public Rect BoundsOf(Rect local)
    {
        var center = Vector2.Transform(local.Center, ToScreen);
        var size = Vector2.Abs(new Vector2(ToScreen.M11, ToScreen.M12) * local.Width)
            + Vector2.Abs(new Vector2(ToScreen.M21, ToScreen.M22) * local.Height);

        return new Rect(center - size / 2, size);
    }

    /// <summary>The placement of a child.</summary>
    internal Placement Enter(Transform child, out bool isCanvas)
    {
        isCanvas = false;
        var placement = this with { ToScreen = child.LocalToParent * ToScreen };
        var components = child.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Control control)
                placement = placement with { Alpha = placement.Alpha * control.Opacity };
            else if (components[i].Enabled)
                placement = placement.ChangedBy(components[i], ref isCanvas);
        }

        return placement;
    }

    private Placement ChangedBy(Component component, ref bool isCanvas)
    {
        isCanvas |= component is Canvas;
        return component switch
        {
            Canvas => this with { Clip = Display.Viewport },
            RectClip clip => this with { Clip = Clip.Intersect(BoundsOf(clip.Rect)) },
            CanvasGroup group => this with
            {
                Alpha = Alpha * group.Alpha,
                BlocksPointer = BlocksPointer && group.BlocksPointer,
            },
            _ => this,
        };
    }
}
