namespace Orvane.Content;

/// <summary>
/// The 16 by 16 tiles of the materials that a handful of random colours would not describe: the ones that are built
/// of something, such as bricks, planks or a grate. Each cell of the canvas shows the texel under it.
/// </summary>
internal static class Grains
{
    public const int SIZE = 16;

    private static readonly Dictionary<string, Func<int, int, Color>> s_Tiles = new()
    {
        ["Stone"] = (x, y) => Mottled(0x7d8496, x, y, 0.16f) * Crack(x, y, 3),
        ["Brick"] = Brick,
        ["Wood"] = Planks,
        ["Metal"] = (x, y) => Shade(0xb3bccf, 0.9f + 0.14f * MathF.Sin((y + x * 0.35f) * 0.8f) + Jitter(x, y, 5) / 20),
        ["Ice"] = (x, y) => Streaked(0xb5e3f7, 0xeaf8ff, x, y),
        ["Glass"] = (x, y) => Streaked(0x6fb9bd, 0xd6f6f2, x, y),
        ["Insulator"] = (x, y) => Quilt(0xe89ab0, x, y),
        ["Wall"] = (x, y) => Panel(0x4a5578, x, y),
        ["Fuse"] = (x, y) => Shade(0xc9a877, (x + y) % 4 < 2 ? 1.06f : 0.8f) * Mottled(0xffffff, x, y, 0.06f),
        ["Spring"] = (x, y) => Shade(0x1f5fb0, 0.85f + 0.3f * MathF.Max(0, MathF.Sin(x * 0.8f + (y % 5) * 1.3f))),
        ["Spout"] = (x, y) => Shade(0xb08a3e, (y / 3 % 2 == 0 ? 1.05f : 0.88f) + Jitter(x, y, 7) * 0.08f),
        ["Torch"] = (x, y) => Jitter(x, y, 11) > 0.82f ? Color.FromRgb(0xffb347) : Mottled(0x6b3a1e, x, y, 0.2f),
        ["Volcano"] = (x, y) => Vein(x, y) ? Color.FromRgb(0xff7a1f) : Mottled(0x5e2019, x, y, 0.2f),
        ["Heater"] = (x, y) => y % 4 == 1 ? Color.FromRgb(0xffb0a0) : Shade(0xf2456b, y % 4 == 0 ? 0.72f : 1),
        ["Cooler"] = Frost,
        ["Drain"] = (x, y) => x % 4 != 0 && y % 4 != 0
            ? Color.FromRgb(0x1c0f36)
            : Shade(0x7a33e8, y % 4 == 0 ? 1.1f : 0.9f),
    };

    public static IEnumerable<string> Materials => s_Tiles.Keys;

    public static Texture Tile(string material)
    {
        var texture = new Texture(SIZE, SIZE);
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
                texture.SetPixel(x, y, s_Tiles[material](x, y) with { A = 1 });
        }

        return texture;
    }

    /// <summary>A number from 0 to 1 that depends on nothing but the texel and the seed.</summary>
    public static float Jitter(int x, int y, int seed)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        hash = (hash ^ hash >> 13) * 1274126177;
        return (hash ^ hash >> 16) % 1000 / 1000f;
    }

    public static Color Shade(int rgb, float light)
    {
        var color = Color.FromRgb(rgb);
        return light < 1
            ? Color.Lerp(Color.Black, color, light)
            : Color.Lerp(color, Color.White, MathF.Min(1, light - 1));
    }

    // Blotches two texels wide, which read as a stone's grains rather than as noise.
    private static Color Mottled(int rgb, int x, int y, float depth) =>
        Shade(rgb, 1 + (Jitter(x / 2, y / 2, 1) - 0.5f) * depth * 2 + (Jitter(x, y, 2) - 0.5f) * depth);

    private static Color Crack(int x, int y, int seed) =>
        (x + 2 * y) % 11 == 0 && Jitter(x / 3, y / 3, seed) > 0.55f ? new Color(0.72f, 0.72f, 0.75f) : Color.White;

    // Bricks of 8 by 4 with a course of mortar below each, every other row set half a brick along.
    private static Color Brick(int x, int y)
    {
        if (y % 4 == 0 || (x + (y / 4 % 2) * 4) % 8 == 0)
            return Shade(0xb9aca1, 0.85f + Jitter(x, y, 3) * 0.1f);

        var brick = ((x + (y / 4 % 2) * 4) / 8, y / 4);
        return Shade(0xc2573f, 0.86f + Jitter(brick.Item1, brick.Item2, 4) * 0.22f + (Jitter(x, y, 5) - 0.5f) * 0.1f);
    }

    // Upright, as trees grow: lines of grain that wander a little, and a knot.
    private static Color Planks(int x, int y)
    {
        var wave = x + MathF.Sin(y * 0.45f) * 0.8f;
        var line = MathF.Abs(wave % 5 - 2.5f) < 0.6f;
        var knot = MathF.Abs(new Vector2(x - 10.5f, y - 5.5f).Length() - 1.6f) < 0.7f;
        return Shade(0x8a5a32, line || knot ? 0.72f : 1 + (Jitter(x, y / 3, 6) - 0.5f) * 0.12f);
    }

    // Glints that run down to the right, over a faint mottle.
    private static Color Streaked(int rgb, int glint, int x, int y)
    {
        var streak = (x + y * 2) % 13;
        return streak == 0 ? Color.FromRgb(glint)
            : streak == 1 ? Color.Lerp(Color.FromRgb(rgb), Color.FromRgb(glint), 0.45f)
            : Mottled(rgb, x, y, 0.05f);
    }

    private static Color Quilt(int rgb, int x, int y)
    {
        var (u, v) = ((x + y) % 8, (x - y + 16) % 8);
        return u == 0 || v == 0 ? Shade(rgb, 0.78f) : Shade(rgb, 1 + (u + v) * 0.012f);
    }

    // Blocks of 8 with a lit upper left edge and a dark lower right one.
    private static Color Panel(int rgb, int x, int y)
    {
        var (u, v) = (x % 8, y % 8);
        return u == 0 || v == 7 ? Shade(rgb, 1.18f) : u == 7 || v == 0 ? Shade(rgb, 0.62f) : Shade(rgb, 0.95f);
    }

    private static bool Vein(int x, int y) =>
        MathF.Abs(MathF.Sin(x * 0.55f) * 3 + 8 - y) < 0.8f || MathF.Abs(MathF.Cos(y * 0.7f) * 2 + 4 - x) < 0.7f;

    // Little crystals of six arms on a lattice.
    private static Color Frost(int x, int y)
    {
        var (u, v) = (Math.Abs(x % 8 - 4), Math.Abs(y % 8 - 4));
        var arm = (u == 0 && v < 3) || (v == 0 && u < 3) || (u == v && u < 2);
        return arm ? Color.FromRgb(0xf2ffff) : Shade(0x6fe8ee, 0.92f + Jitter(x, y, 8) * 0.1f);
    }
}
