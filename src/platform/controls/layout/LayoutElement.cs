namespace Orvane.Platform.Controls;

/// <summary>What an object asks of the layout group that it lies in, where its content alone does not say.</summary>
public sealed class LayoutElement : Component
{
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that the other children of a row leave. A fixed width goes before it.</summary>
    public float FlexibleWidth { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that the other children of a column leave.</summary>
    public float FlexibleHeight { get; set => Change(ref field, value); }

    /// <summary>Where in its cell it sits, at its preferred size. With none it fills the cell.</summary>
    public Vector2? Alignment { get; set => Change(ref field, value); }

    /// <summary>The group leaves it where its own anchors put it.</summary>
    public bool Ignored { get; set => Change(ref field, value); }

    protected override void OnEnable() => Layout.Invalidate(Transform);

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Layout.Invalidate(SceneObject?.Transform);
    }
}
