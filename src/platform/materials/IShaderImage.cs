using SkiaSharp;

namespace Orvane.Platform;

/// <summary>A picture that a shader can read.</summary>
public interface IShaderImage
{
    SKImage Image { get; }

    SKSamplingOptions Sampling { get; }

    /// <summary>Whether it tiles beyond its edges, rather than stretching them.</summary>
    bool Repeats { get; }
}

/// <summary>An image as it stands at the moment of one draw.</summary>
internal readonly record struct ShaderPicture(SKImage Image, SKSamplingOptions Sampling, bool Repeats = false)
{
    /// <summary>Takes the image's pixels, which run downward, to texture coordinates, which run upward.</summary>
    public SKMatrix ToUv => SKMatrix.CreateScaleTranslation(1f / Image.Width, -1f / Image.Height, 0, 1);

    public static ShaderPicture Of(IShaderImage image) => new(image.Image, image.Sampling, image.Repeats);
}
