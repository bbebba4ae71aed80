using SkiaSharp;

namespace Orvane.Platform.Controls;

/// <summary>A sprite tinted by the graphic's colour or, without a sprite, a rectangle of that colour.</summary>
public sealed class Image : Graphic
{
    // A little blue, because plain white turns the dark surfaces grey.
    private static readonly Color s_Light = Color.FromRgb(0xc4d2ff);

    private SKShader? m_Gradient;
    private (Color Top, Color Bottom, float Height) m_GradientMadeFor;

    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Fits the sprite into the middle of the rectangle instead of stretching it; no sprite shows nothing.
    /// </summary>
    public bool PreservesAspect { get; set; }

    /// <summary>Rounds the plain rectangle and the outline. Half the shorter side or more gives a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Makes the plain rectangle a gradient, from the graphic's colour at the top to this one.</summary>
    public Color? BottomColor { get; set; }

    public Color OutlineColor { get; set; }

    /// <summary>The outline lies inside the rectangle.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The fraction of its width that shows, from the left.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>A veil of this opacity: light when positive, dark when negative.</summary>
    internal float Highlight { get; set; }

    private Color Veil => (Highlight > 0 ? s_Light : Color.Black).WithAlpha(MathF.Abs(Highlight));

    /// <summary>Makes the rectangle as large as the sprite, a unit for each of its pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;

        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.Size = Sprite.Size;
    }

    protected internal override void Draw(in GraphicContext context)
    {
        var filled = context.Bounds with { Right = context.Bounds.Width * FillAmount };
        if (Sprite != null)
            DrawSprite(context, Sprite, filled);
        else if (BottomColor is { } bottom)
            DrawGradient(context, bottom, filled);
        else if (!PreservesAspect && Color.A > 0)
            context.InkOf(this).DrawShape(filled, CornerRadius);

        if (Highlight != 0)
            DrawShape(context, filled, CornerRadius, Veil);
        if (OutlineWidth > 0)
            DrawOutline(context);
    }

    protected override void OnDestroy() => m_Gradient?.Dispose();

    private static void DrawShape(in GraphicContext context, SKRect bounds, float radius, Color color)
    {
        radius = MathF.Min(radius, MathF.Min(bounds.Width, bounds.Height) / 2);
        if (color.A > 0)
            context.Surface.DrawRoundRect(bounds, radius, radius, context.PaintWith(color));
    }

    private void DrawSprite(in GraphicContext context, Sprite sprite, SKRect filled)
    {
        if (FillAmount < 1)
            context.Surface.ClipRect(filled);

        var bounds = context.Bounds;
        if (PreservesAspect)
        {
            var size = sprite.Size * MathF.Min(bounds.Width / sprite.Size.X, bounds.Height / sprite.Size.Y);
            bounds.Inflate((size.X - bounds.Width) / 2, (size.Y - bounds.Height) / 2);
        }

        context.InkOf(this).Draw(sprite, bounds);
    }

    private void DrawGradient(in GraphicContext context, Color bottom, SKRect filled)
    {
        if (m_Gradient == null || m_GradientMadeFor != (Color, bottom, filled.Height))
        {
            m_GradientMadeFor = (Color, bottom, filled.Height);
            m_Gradient?.Dispose();
            m_Gradient = SKShader.CreateLinearGradient(
                default, new SKPoint(0, filled.Height), [Color.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        }

        context.Paint.Shader = m_Gradient;
        DrawShape(context, filled, CornerRadius, Color.White);
        context.Paint.Shader = null;
    }

    private void DrawOutline(in GraphicContext context)
    {
        var inset = OutlineWidth / 2;
        context.Paint.Style = SKPaintStyle.Stroke;
        context.Paint.StrokeWidth = OutlineWidth;
        DrawShape(context, SKRect.Inflate(context.Bounds, -inset, -inset), CornerRadius - inset, OutlineColor);
    }
}
