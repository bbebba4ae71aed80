using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

/// <summary>Adjustments to the parts of <see cref="Ui"/>. Each returns the part, so that they chain.</summary>
public static class UiModifiers
{
    extension<T>(T part) where T : Component
    {
        public T Named(string name)
        {
            part.SceneObject.Name = name;
            return part;
        }

        /// <summary>Adds another component to the part's object.</summary>
        public T With(Component component)
        {
            part.SceneObject.AddComponent(component);
            return part;
        }

        public T Containing(params Component[] children)
        {
            foreach (var child in children)
                child.Transform.SetParent(part.Transform);
            return part;
        }

        /// <summary>Hands out the part's object, for a field that switches it on and off.</summary>
        public T As(out SceneObject sceneObject)
        {
            sceneObject = part.SceneObject;
            return part;
        }

        public T Hidden()
        {
            part.SceneObject.SetActive(false);
            return part;
        }

        public T Width(float width) => part.Laid(element => element.Width = width);

        public T Height(float height) => part.Laid(element => element.Height = height);

        public T Size(float width, float height) => part.Width(width).Height(height);

        /// <summary>Takes a share of the room that is left in its row or column; 0 keeps it at its own size.</summary>
        public T Grow(float share = 1) => part.Laid(element => element.FlexibleWidth = element.FlexibleHeight = share);

        /// <summary>Sits at an <see cref="Anchor"/> of its cell, at its own size, instead of filling it.</summary>
        public T At(Vector2 anchor) => part.Laid(element => element.Alignment = anchor);

        /// <summary>Leaves its parent's layout and covers the whole parent.</summary>
        public T Floating() => part.Laid(element => element.Ignored = true);

        /// <summary>
        /// Leaves its parent's layout for a rectangle of its own. The pivot is the anchor, unless given.
        /// </summary>
        public T Placed(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
        {
            var rectangle = part.RectTransform;
            rectangle.AnchorMin = rectangle.AnchorMax = anchor;
            rectangle.Pivot = pivot ?? anchor;
            rectangle.AnchoredPosition = position;
            rectangle.SizeDelta = size;
            return part.Floating();
        }

        /// <summary>Gives it a surface behind its children, which stops pointers, or changes the one it has.</summary>
        public T Backed(Color color, float corner = Theme.CORNER)
        {
            var surface = Ensure<Image>(part);
            (surface.Color, surface.CornerRadius) = (color, corner);
            return part;
        }

        /// <summary>Outlines the surface that it has.</summary>
        public T Outlined(Color color, float width = Theme.OUTLINE)
        {
            var surface = Ensure<Image>(part);
            (surface.OutlineColor, surface.OutlineWidth) = (color, width);
            return part;
        }

        public T Padded(float all) => part.Padded(all, all);

        public T Padded(float horizontal, float vertical) => part.Padded(horizontal, vertical, horizontal, vertical);

        public T Padded(float left, float top, float right, float bottom)
        {
            Require<LayoutGroup>(part).Padding = new Padding(left, top, right, bottom);
            return part;
        }

        public T Spaced(float gap)
        {
            Require<LayoutGroup>(part).Spacing = gap;
            return part;
        }

        /// <summary>
        /// Gathers the children of a row or a column: 0 at its start, 0.5 in its middle, 1 at its end.
        /// </summary>
        public T Justified(float fraction)
        {
            Require<LinearLayout>(part).Justify = fraction;
            return part;
        }

        private T Laid(Action<LayoutElement> change)
        {
            change(Ensure<LayoutElement>(part));
            return part;
        }
    }

    extension<T>(T label) where T : Label
    {
        public T Aligned(Vector2 anchor)
        {
            label.Alignment = anchor;
            return label;
        }

        public T Centered() => label.Aligned(Anchor.Center);

        public T Lines(int most)
        {
            label.MaxLines = most;
            return label;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Binding += action;
        return button;
    }

    private static T Ensure<T>(Component part) where T : Component, new() =>
        part.GetComponent<T>() ?? part.SceneObject.AddComponent<T>();

    private static T Require<T>(Component part) where T : Component => part.GetComponent<T>()
        ?? throw new InvalidOperationException($"\"{part.SceneObject.Name}\" has no {typeof(T).Name}.");
}
