using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Platform;

public enum TextureFormat
{
    /// <summary>Four bytes to a texel, with straight alpha.</summary>
    Rgba32,
    Rgb565,
}

public enum TextureFilter
{
    Point,
    Smooth,
}

/// <summary>
/// A picture whose texels can be written in place. Row 0 is the bottom row. What is drawn is the texels as they were
/// at the last <see cref="Upload"/>.
/// </summary>
public sealed class Texture : IAsset<Texture>, IShaderImage, IDisposable
{
    /// <summary>No image with a longer side is decoded: a few bytes of PNG can claim gigabytes of texels.</summary>
    public const int LONGEST_SIDE = 4096;

    private readonly SKImageInfo m_ShownInfo;
    private readonly byte[] m_Texels;
    private readonly byte[] m_Shown;
    private SKImage? m_Image;
    private SKSurface? m_LiveSurface;

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);

        Format = format;
        m_ShownInfo = format == TextureFormat.Rgb565
            ? new SKImageInfo(width, height, SKColorType.Rgb565, SKAlphaType.Opaque)
            : new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        m_Texels = new byte[m_ShownInfo.BytesSize];
        m_Shown = GC.AllocateArray<byte>(m_ShownInfo.BytesSize, pinned: true);
    }

    public string Name { get; set; } = "";

    public int Width => m_ShownInfo.Width;

    public int Height => m_ShownInfo.Height;

    public Vector2 Size => new(Width, Height);

    public TextureFormat Format { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Point;

    public bool Repeats { get; set; }

    public SKSamplingOptions Sampling =>
        new(Filter == TextureFilter.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);

    /// <summary>The uploaded picture, upright, for a shader. It is valid until the next upload.</summary>
    public SKImage Image => m_Image ??= SKImage.FromPixelCopy(m_ShownInfo, m_Shown);

    /// <summary>Reads an image, or an SVG drawing at the size that the file gives.</summary>
    public static Texture Load(string address)
    {
        if (address.EndsWith(".svg", StringComparison.Ordinal))
            return ResourceStore.Load<Sprite>(address).Texture;

        if (!TryDecode(ResourceStore.ReadBytes(address), out var texture))
            throw new ContentException(address, "this is no image, or a damaged one.");

        texture.Name = address;
        return texture;
    }

    /// <summary>Fails on a damaged image, and on one whose header claims a side longer than allowed.</summary>
    public static bool TryDecode(
        ReadOnlySpan<byte> file, [NotNullWhen(true)] out Texture? texture, int longestSide = LONGEST_SIDE) =>
        TryDecode(file, out texture, longestSide, new Vector2Int(longestSide, longestSide));

    /// <summary>
    /// Fails as the other does, and smoothly shrinks an image that is wider or taller than the largest size to that
    /// width or height, each on its own: for a picture that is stretched over a frame of that size, the texels beyond
    /// it would only take memory. An image within the size comes as it is, texel for texel. Nothing fits a size of
    /// no width or height.
    /// </summary>
    public static bool TryDecode(
        ReadOnlySpan<byte> file, [NotNullWhen(true)] out Texture? texture, int longestSide, Vector2Int largest)
    {
        texture = null;
        if (largest.X <= 0 || largest.Y <= 0)
            return false;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null || Math.Max(codec.Info.Width, codec.Info.Height) > longestSide)
            return false;

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width > largest.X || height > largest.Y)
            return TryDecodeShrunk(codec, new Vector2Int(Math.Min(width, largest.X), Math.Min(height, largest.Y)),
                out texture);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.GetPixels(info, out var rows) != SKCodecResult.Success)
            return false;

        texture = new Texture(info.Width, info.Height);
        texture.UploadRows(rows);
        return true;
    }

    /// <summary>An uploaded copy of an image in main memory.</summary>
    public static unsafe Texture FromImage(SKImage image)
    {
        var texture = new Texture(image.Width, image.Height);
        fixed (byte* rows = texture.m_Shown)
            image.ReadPixels(texture.m_ShownInfo.WithAlphaType(SKAlphaType.Unpremul), (nint)rows);

        texture.UploadRows(texture.m_Shown);
        return texture;
    }

    /// <summary>The texel memory itself: 16-bit values for RGB565, <see cref="Texel"/>s or bytes for RGBA.</summary>
    public Span<T> GetTexels<T>() where T : unmanaged => MemoryMarshal.Cast<byte, T>(m_Texels.AsSpan());

    public Color GetPixel(int x, int y) => Format == TextureFormat.Rgb565
        ? Texel.FromRgb565(GetTexels<ushort>()[y * Width + x]).ToColor()
        : GetTexels<Texel>()[y * Width + x].ToColor();

    public void SetPixel(int x, int y, Color color)
    {
        if (Format == TextureFormat.Rgb565)
            GetTexels<ushort>()[y * Width + x] = Texel.FromColor(color).ToRgb565();
        else
            GetTexels<Texel>()[y * Width + x] = Texel.FromColor(color);
    }

    public void Upload()
    {
        CopyUpsideDown(m_Texels, m_Shown);
        if (Format == TextureFormat.Rgba32)
            Premultiply(MemoryMarshal.Cast<byte, Texel>(m_Shown.AsSpan()));

        if (m_Image == null)
            return;

        // A texture that changes after it was shown will change again. An image for each version would be garbage in
        // every frame, so from now on it is drawn through a surface that lies over the same memory.
        m_LiveSurface ??= SKSurface.Create(m_ShownInfo, Marshal.UnsafeAddrOfPinnedArrayElement(m_Shown, 0));
        m_Image.Dispose();
        m_Image = null;
    }

    /// <summary>The texels as they are now, uploaded or not.</summary>
    public byte[] EncodePng()
    {
        var rows = new byte[m_Texels.Length];
        CopyUpsideDown(m_Texels, rows);

        var info = Format == TextureFormat.Rgb565 ? m_ShownInfo : m_ShownInfo.WithAlphaType(SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, rows);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Draws it upright on a canvas whose y grows downward.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null) =>
        Draw(canvas, new Rect(Vector2.Zero, Size), destination, paint);

    /// <param name="region">The texels to draw, counted from the lower left corner.</param>
    public void Draw(SKCanvas canvas, Rect region, SKRect destination, SKPaint? paint = null)
    {
        var source = SKRect.Create(region.X, Height - region.Max.Y, region.Width, region.Height);
        if (m_LiveSurface == null)
        {
            canvas.DrawImage(Image, source, destination, Sampling, paint);
            return;
        }

        canvas.Save();
        canvas.ClipRect(destination);
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / source.Width, destination.Height / source.Height);
        canvas.DrawSurface(m_LiveSurface, -source.Left, -source.Top, Sampling, paint);
        canvas.Restore();
    }

    /// <summary>Frees what Skia holds of it. Whoever still shows the texture comes to no harm.</summary>
    public void Dispose()
    {
        m_Image?.Dispose();
        m_LiveSurface?.Dispose();
        m_Image = null;
        m_LiveSurface = null;
    }

    /// <summary>Replaces the texels by rows that run from the top down, as those of an image do.</summary>
    internal void UploadRows(ReadOnlySpan<byte> rows)
    {
        CopyUpsideDown(rows, m_Texels);
        Upload();
    }

    // The whole image is decoded outside the managed heap and let go at once: only the small copy is kept. It is
    // halved, smoothly, until the next halving would pass the size, and then brought to it: smoothing at half the
    // size or more lets every texel count, and each side goes its own way, where mipmaps would blur the side that
    // shrinks less as much as the other.
    private static bool TryDecodeShrunk(SKCodec codec, Vector2Int size, [NotNullWhen(true)] out Texture? texture)
    {
        texture = null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var whole = new SKBitmap(info);
        if (codec.GetPixels(info, whole.GetPixels()) != SKCodecResult.Success)
            return false;

        using var pixels = whole.PeekPixels();
        var image = SKImage.FromPixels(pixels);
        try
        {
            while (image.Width != size.X || image.Height != size.Y)
            {
                var width = Math.Max(size.X, (image.Width + 1) / 2);
                var height = Math.Max(size.Y, (image.Height + 1) / 2);
                using var surface = SKSurface.Create(info.WithSize(width, height));
                surface.Canvas.DrawImage(
                    image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear));
                image.Dispose();
                image = surface.Snapshot();
            }

            texture = FromImage(image);
            return true;
        }
        finally
        {
            image.Dispose();
        }
    }

    private static void Premultiply(Span<Texel> texels)
    {
        foreach (ref var texel in texels)
        {
            if (texel.A != byte.MaxValue)
                texel = texel.Premultiplied();
        }
    }

    private void CopyUpsideDown(ReadOnlySpan<byte> from, Span<byte> to)
    {
        var stride = m_ShownInfo.RowBytes;
        for (var y = 0; y < Height; y++)
            from.Slice(y * stride, stride).CopyTo(to[((Height - 1 - y) * stride)..]);
    }
}
