using SkiaSharp;

namespace Orvane.Platform;

/// <summary>
/// Finds the inputs of a material's shader for one draw. Each is the material's own, or else the global one, or else
/// one that the renderer supplies, or else the default in the source. A missing image is white.
/// </summary>
internal readonly record struct ShaderBinding(Material Material, ShaderPicture? Picture, Color Color)
{
    private const int FLOATS_AT_MOST = 4;

    public void Assign(SKPaint paint, Rect uv, SKRect bounds)
    {
        var (source, effect) = (Material.Shader.Source!, Material.Effect!);

        Span<float> floats = stackalloc float[source.Uniforms.Length * FLOATS_AT_MOST];
        var length = 0;
        foreach (var uniform in source.Uniforms)
        {
            (FindValue(uniform) ?? Vector4.Zero).CopyTo(floats[length..]);
            length += uniform.Floats;
        }

        Span<nint> images = stackalloc nint[source.Images.Length];
        for (var i = 0; i < images.Length; i++)
            images[i] = MakeImage(source.Images[i]);

        var scale = new Vector2(bounds.Width, -bounds.Height) / uv.Size;
        var origin = new Vector2(bounds.Left, bounds.Bottom) - uv.Min * scale;
        var uvToCanvas = SKMatrix.CreateScaleTranslation(scale.X, scale.Y, origin.X, origin.Y);
        NativeShaders.Assign(paint, effect, floats[..length], images, uvToCanvas);
    }

    private Vector4? FindValue(ShaderInput input) =>
        Material.FindValue(input.Name) ?? ShaderProperties.Global.FindValue(input.Name) ?? input.Name switch
        {
            Material.COLOR or "rendererColor" => Color.ToVector(),
            "time" => new Vector4((float)Time.Elapsed),
            "texelSize" when Picture?.Image is { } image => new Vector4(1f / image.Width, 1f / image.Height, 0, 0),
            _ => input.Default,
        };

    private nint MakeImage(ShaderInput input)
    {
        var found = Material.FindImage(input.Name) ?? ShaderProperties.Global.FindImage(input.Name);
        var picture = found != null ? ShaderPicture.Of(found) : input.Name == Material.MAIN_TEXTURE ? Picture : null;
        return picture is { } shown ? NativeShaders.FromImage(shown) : NativeShaders.FromColor(Color.White);
    }
}
