using SkiaSharp;

namespace Orvane.Platform;

/// <summary>Draws in a colour and, where there is one, through a material.</summary>
public readonly record struct Ink(SKCanvas Canvas, SKPaint Paint, Color Color, Material? Material)
{
    public void DrawShape(SKRect bounds, float cornerRadius)
    {
        if (Material?.Effect != null)
        {
            Shade(Material, bounds, cornerRadius, picture: null, Rect.Unit);
        }
        else if (Material?.Shader.Backdrop is { } backdrop)
        {
            DrawBackdrop(ShaderProperties.Global.FindImage(backdrop), bounds);
        }
        else
        {
            Paint.Color = Color.ToSkia();
            FillShape(bounds, cornerRadius);
        }
    }

    public void Draw(Sprite sprite, SKRect bounds)
    {
        if (Material?.Effect != null)
        {
            Shade(Material, bounds, 0, sprite.PictureFor(Canvas, bounds), sprite.UvRect);
            return;
        }

        Tint.Apply(Paint, Color);
        BeginBlending();
        sprite.Draw(Canvas, bounds, Paint);
        Finish();
    }

    /// <param name="uv">The part to draw, in fractions of the texture from its lower left corner.</param>
    public void Draw(Texture texture, Rect uv, SKRect bounds)
    {
        if (Material?.Effect != null)
        {
            Shade(Material, bounds, 0, ShaderPicture.Of(texture), uv);
            return;
        }

        Tint.Apply(Paint, Color);
        BeginBlending();
        texture.Draw(Canvas, new Rect(uv.Min * texture.Size, uv.Size * texture.Size), bounds, Paint);
        Finish();
    }

    /// <summary>
    /// Draws the rectangles of a batch in their own colours through the material's blending, but not through its
    /// shader. The ink's alpha fades them all.
    /// </summary>
    public void Draw(SpriteBatch batch)
    {
        Paint.Color = SKColors.White.WithAlpha(Color.ToSkia().Alpha);
        Paint.ColorFilter = null;
        BeginBlending();
        batch.Draw(Canvas, Paint);
        Finish();
    }

    internal void Shade(Material material, SKRect bounds, float cornerRadius, ShaderPicture? picture, Rect uv)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;

        new ShaderBinding(material, picture, Color).Assign(Paint, uv, bounds);
        Paint.Color = Color.White.WithAlpha(Color.A).ToSkia();
        FillShape(bounds, cornerRadius);
        Paint.Shader = null;
    }

    // This covers the whole window in every frame, which an SkSL shader takes ten times as long for without a GPU.
    private void DrawBackdrop(IShaderImage? backdrop, SKRect bounds)
    {
        if (backdrop == null)
            return;

        // The window may have changed its shape since the picture was taken; the frame in its middle has not.
        var taken = new Vector2(backdrop.Image.Width, backdrop.Image.Height);
        var stretch = Display.Viewport.Size / taken;
        var size = taken * MathF.Max(stretch.X, stretch.Y);
        var corner = (Display.Size - size) / 2;

        Canvas.Save();
        Canvas.ClipRect(bounds);
        Canvas.ResetMatrix();
        Tint.Apply(Paint, Color);
        Canvas.DrawImage(backdrop.Image, SKRect.Create(corner.X, corner.Y, size.X, size.Y), backdrop.Sampling, Paint);
        Canvas.Restore();
        Finish();
    }

    private void FillShape(SKRect bounds, float cornerRadius)
    {
        BeginBlending();
        Canvas.DrawRoundRect(bounds, cornerRadius, cornerRadius, Paint);
        Finish();
    }

    private void BeginBlending()
    {
        if (Material?.Blender is { } blender)
            Paint.Blender = blender;
        else if (Material != null)
            Paint.BlendMode = Material.BlendMode;
    }

    private void Finish()
    {
        Paint.ColorFilter = null;
        if (Material != null)
            Paint.BlendMode = SKBlendMode.SrcOver;
    }
}
