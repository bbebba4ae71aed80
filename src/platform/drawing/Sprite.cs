using SkiaSharp;

namespace Orvane.Platform;

/// <summary>A picture with a pivot and a size in the scene: an SVG drawing, or a rectangle of a texture.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    private static readonly Vector2 s_Middle = new(0.5f);

    private readonly VectorArt? m_Art;
    private Texture? m_Texture;

    /// <summary>The whole texture, with the pivot in its middle.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = 1)
        : this(texture, new Rect(Vector2.Zero, texture.Size), s_Middle, pixelsPerUnit)
    {
    }

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        m_Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    private Sprite(VectorArt art)
    {
        m_Art = art;
        Rect = new Rect(Vector2.Zero, art.Size);
        Pivot = s_Middle;
        PixelsPerUnit = Display.UNITS_PER_SCENE_UNIT;
    }

    public string Name { get; set; } = "";

    /// <summary>For a drawing, its picture at the size that the file gives.</summary>
    public Texture Texture => m_Texture ??= RasteriseArt(m_Art!);

    /// <summary>Its texels, counted from the lower left corner of the texture.</summary>
    public Rect Rect { get; }

    public Vector2 Size => Rect.Size;

    /// <summary>The same rectangle, in fractions of the texture.</summary>
    public Rect UvRect => m_Art != null ? Rect.Unit : new Rect(Rect.Min / Texture.Size, Size / Texture.Size);

    /// <summary>A fraction of its size, from the lower left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>What it covers around its pivot, in scene units.</summary>
    public Rect Bounds => new(-Size * Pivot / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>Reads an SVG or PNG file. One of its pixels is as large as one unit of the interface.</summary>
    public static Sprite Load(string address)
    {
        var sprite = address.EndsWith(".svg", StringComparison.Ordinal)
            ? new Sprite(VectorArt.Parse(ResourceStore.ReadBytes(address)))
            : new Sprite(ResourceStore.Load<Texture>(address), Display.UNITS_PER_SCENE_UNIT);

        sprite.Name = address;
        return sprite;
    }

    /// <summary>The first SVG file of a process takes long. A host can have that time pass while it starts.</summary>
    public static void WarmUp() => Task.Run(static () => VectorArt.Parse(
        [.. "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 2'><path d='M0 0H2' stroke='#fff'/></svg>"u8]));

    /// <summary>
    /// Draws it upright on a canvas whose y grows downward. The paint may give it an alpha, a blend mode or a
    /// <see cref="Tint"/>.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null)
    {
        if (m_Art != null)
            m_Art.Draw(canvas, destination, paint);
        else
            Texture.Draw(canvas, Rect, destination, paint);
    }

    internal ShaderPicture PictureFor(SKCanvas canvas, SKRect destination) =>
        m_Art?.PictureFor(canvas, destination) ?? ShaderPicture.Of(Texture);

    private static Texture RasteriseArt(VectorArt art)
    {
        var texture = Texture.FromImage(art.ImageFor(art.Size));
        texture.Filter = TextureFilter.Smooth;
        return texture;
    }
}
