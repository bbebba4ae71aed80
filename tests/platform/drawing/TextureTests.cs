/*
 * Checks textures and vector drawings by painting them onto an 8 by 8 bitmap and reading pixels
 * back, and checks PNG encoding and decoding. Texture row 0 is the bottom one while bitmap row 0
 * is the top one, so expected rows are mirrored. Draw clears the bitmap to black first, so a pixel
 * that the texture leaves empty reads as black.
 */
using SkiaSharp;

namespace Orvane.Platform.Tests;

public sealed class TextureTests : IDisposable
{
    private static readonly Color s_Red = new(1, 0, 0);

    private readonly SKBitmap m_Picture = new(8, 8);
    private readonly SKCanvas m_Canvas;

    public TextureTests() => m_Canvas = new SKCanvas(m_Picture);

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        m_Canvas.Dispose();
        m_Picture.Dispose();
    }

    [Theory]
    [InlineData(TextureFormat.Rgb565)]
    [InlineData(TextureFormat.Rgba32)]
    public void EveryUploadShowsWithRowZeroAtTheBottomAndHardEdges(TextureFormat format)
    {
        using var texture = new Texture(2, 2, format);
        foreach (var color in (Color[])[s_Red, Color.White, new(0, 0, 1)])
        {
            texture.SetPixel(0, 0, color);
            Draw(texture);
            // SetPixel alone changes nothing on screen; the new colour shows after Upload.
            Assert.NotEqual(color.ToSkia(), m_Picture.GetPixel(3, 4));

            texture.Upload();
            Draw(texture);
            // Each texel covers 4 by 4 pixels, so texel (0, 0) fills columns 0 to 3 of rows 4 to
            // 7. Pixel (3, 4) is its upper right corner and (3, 3) belongs to the unset texel
            // above; smoothing would mix the two.
            Assert.Equal(color.ToSkia(), m_Picture.GetPixel(3, 4));
            Assert.Equal(SKColors.Black, m_Picture.GetPixel(3, 3));
        }
    }

    [Fact]
    public void UploadingAndDrawingInEveryFrameAllocatesNothing()
    {
        using var texture = new Texture(180, 320, TextureFormat.Rgb565);
        long allocated = 0;
        for (var frame = 0; frame < 5; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            texture.Upload();
            Draw(texture);
            // Overwritten in each round, so the last of the five frames is what counts and earlier
            // ones may still allocate while things warm up.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(TextureFormat.Rgb565, 1f)]
    [InlineData(TextureFormat.Rgba32, 0.2f)]
    public void APngIsUprightAndComesBackAsItWas(TextureFormat format, float alpha)
    {
        using var texture = new Texture(3, 2, format);
        texture.SetPixel(2, 0, s_Red.WithAlpha(alpha));
        var png = texture.EncodePng();

        using var image = SKBitmap.Decode(png);
        // Bottom row 0 of two is image row 1. The red must be full even at alpha 0.2, so
        // transparency may not darken the stored colour.
        Assert.Equal(255, image.GetPixel(2, 1).Red);
        Assert.True(Texture.TryDecode(png, out var copy));
        Assert.Equal(s_Red.WithAlpha(alpha), copy.GetPixel(2, 0));
    }

    [Fact]
    public void AnImageLargerThanAskedForIsShrunkSideBySideAndEveryTexelCounts()
    {
        // Stripes of a texel each, red and half-transparent white, on a single row at the bottom.
        using var stripes = new Texture(1024, 1024);
        for (var x = 0; x < stripes.Width; x++)
            stripes.SetPixel(x, 0, x % 2 == 0 ? s_Red : Color.White.WithAlpha(0.5f));
        var png = stripes.EncodePng();

        // The width shrinks to 180, while the height of 1024 is within its limit and stays, so the
        // bottom row is not mixed with the empty one above.
        Assert.True(Texture.TryDecode(png, out var shrunk, Texture.LONGEST_SIDE, new Vector2Int(180, 2048)));
        Assert.Equal(new Vector2(180, 1024), shrunk.Size);
        foreach (var x in (int[])[0, 1, 90, 179])
        {
            // About 5.7 texels merge into one, half of them red. Alpha averages (1 + 0.5) / 2 =
            // 0.75, and green weighted by alpha is 0.25 / 0.75, about 0.33. Picking single texels
            // would give an alpha of 1 or 0.5.
            var mixed = shrunk.GetPixel(x, 0);
            Assert.InRange(mixed.A, 0.7f, 0.8f);
            Assert.InRange(mixed.R, 0.95f, 1);
            Assert.InRange(mixed.G, 0.25f, 0.42f);
        }

        // An image exactly as large as the limit comes back texel for texel.
        Assert.True(Texture.TryDecode(png, out var whole, Texture.LONGEST_SIDE, new Vector2Int(1024, 1024)));
        Assert.Equal(stripes.GetTexels<Texel>(), whole.GetTexels<Texel>());
    }

    [Fact]
    public void DamagedAndOversizedImagesAreRefused()
    {
        var png = new Texture(64, 2).EncodePng();

        // The image is 64 wide, one more than allowed.
        Assert.False(Texture.TryDecode(png, out _, longestSide: 63));
        Assert.False(Texture.TryDecode(png.AsSpan(0, png.Length / 2), out _));
        Assert.False(Texture.TryDecode([], out _));
        foreach (var largest in (Vector2Int[])[new(0, 0), new(0, 2), new(64, -1)])
            Assert.False(Texture.TryDecode(png, out _, Texture.LONGEST_SIDE, largest));
    }

    [Fact]
    public void ADrawingIsSharpAtAnyScaleAndADamagedOneIsNamed()
    {
        using var run = new HeadlessRun();
        ResourceStore.Root = run.Host.DataFolder;
        DataFolder.Write("broken.svg", "<svg"u8);
        DataFolder.Write("half.svg",
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 2'><path d='M0 0H2V1H0Z' fill='red'/></svg>"u8);

        m_Canvas.Clear(SKColors.Black);
        m_Canvas.Scale(4);
        // At scale 4 the red half would end at (0.1 + 1) * 4 = 4.4 pixels, yet row 3 must be pure
        // red and row 4 pure black, with no blended row between.
        ResourceStore.Load<Sprite>("half.svg").Draw(m_Canvas, SKRect.Create(0, 0.1f, 2, 2));

        Assert.Equal((SKColors.Red, SKColors.Black), (m_Picture.GetPixel(4, 3), m_Picture.GetPixel(4, 4)));
        Assert.Contains(
            "broken.svg", Assert.Throws<ContentException>(() => ResourceStore.Load<Sprite>("broken.svg")).Message);
    }

    private void Draw(Texture texture)
    {
        m_Canvas.Clear(SKColors.Black);
        texture.Draw(m_Canvas, SKRect.Create(8, 8));
    }
}
