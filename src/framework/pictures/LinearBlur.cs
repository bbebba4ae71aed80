namespace Orvane.Framework.Core.Helpers;

/// <summary>A box blur on the processor, for small pictures.</summary>
public static class LinearBlur
{
    /// <returns>A new, opaque texture of the same size and format.</returns>
    public static Texture Blur(Texture image, int radius, int iterations)
    {
        var (width, height) = (image.Width, image.Height);
        var texels = new Vector4[width * height];
        for (var i = 0; i < texels.Length; i++)
            texels[i] = image.GetPixel(i % width, i / width).ToVector();

        var turned = new Vector4[texels.Length];
        for (var i = 0; i < iterations; i++)
        {
            BlurRowsIntoColumns(texels, turned, width, height, radius);
            BlurRowsIntoColumns(turned, texels, height, width, radius);
        }

        var blurred = new Texture(width, height, image.Format) { Filter = TextureFilter.Smooth };
        for (var i = 0; i < texels.Length; i++)
            blurred.SetPixel(i % width, i / width, new Color(texels[i].X, texels[i].Y, texels[i].Z));

        blurred.Upload();
        return blurred;
    }

    /// <summary>Swaps the axes as it goes, so that a second pass blurs the other way and swaps them back.</summary>
    private static void BlurRowsIntoColumns(Vector4[] source, Vector4[] target, int width, int height, int radius)
    {
        for (var y = 0; y < height; y++)
        {
            var row = source.AsSpan(y * width, width);
            var sum = Vector4.Zero;
            for (var x = -radius; x <= radius; x++)
                sum += row[Math.Clamp(x, 0, width - 1)];

            for (var x = 0; x < width; x++)
            {
                target[x * height + y] = sum / (2 * radius + 1);
                sum += row[Math.Min(x + radius + 1, width - 1)] - row[Math.Max(x - radius, 0)];
            }
        }
    }
}
