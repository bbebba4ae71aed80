namespace Orvane.Content;

/// <summary>
/// The outline of a material's icon, which says its family at a glance: powders pile up, liquids drip, solids are
/// blocks and gases are clouds. Points run from 0 to 1 across and up.
/// </summary>
internal delegate bool IconShape(float x, float y);

internal static class IconShapes
{
    public static readonly IconShape Pile = (x, y) => y < 0.78f - MathF.Pow(MathF.Abs(x - 0.5f) * 2, 1.6f) * 0.7f;

    public static readonly IconShape Drop = (x, y) =>
        Near(x, y, 0.5f, 0.36f, 0.31f) || (y >= 0.36f && y < 0.95f && MathF.Abs(x - 0.5f) < (0.95f - y) * 0.55f);

    public static readonly IconShape Block = (x, y) => x > 0.1f && x < 0.9f && y > 0.1f && y < 0.9f;

    public static readonly IconShape Cloud = (x, y) => y > 0.16f &&
        (Near(x, y, 0.27f, 0.4f, 0.24f) || Near(x, y, 0.52f, 0.56f, 0.3f) || Near(x, y, 0.76f, 0.4f, 0.22f) ||
         (y < 0.4f && x > 0.2f && x < 0.85f));

    public static readonly IconShape Flame = (x, y) =>
        Near(x, y, 0.5f, 0.33f, 0.28f) ||
        (y >= 0.33f && y < 0.98f && MathF.Abs(x - 0.5f - MathF.Sin(y * 7) * 0.06f) < (0.98f - y) * 0.45f);

    /// <summary>A candle, which is what wax is mostly made into.</summary>
    public static readonly IconShape Candle = (x, y) =>
        (x > 0.3f && x < 0.7f && y > 0.06f && y < 0.72f) || (x > 0.46f && x < 0.54f && y >= 0.72f && y < 0.86f);

    public static readonly IconShape Rocket = (x, y) =>
        (MathF.Abs(x - 0.5f) < 0.19f && y > 0.2f && y < 0.72f) ||
        (y >= 0.72f && MathF.Abs(x - 0.5f) < (0.97f - y) * 0.76f) ||
        (y > 0.06f && y < 0.34f && MathF.Abs(x - 0.5f) < 0.32f - (y - 0.06f) * 0.6f && MathF.Abs(x - 0.5f) > 0.1f);

    /// <summary>A length of cord, loosely coiled.</summary>
    public static readonly IconShape Cord = (x, y) =>
        MathF.Abs(y - 0.5f - MathF.Sin(x * 8) * 0.2f) < 0.15f && x > 0.08f && x < 0.92f;

    public static readonly IconShape Tufts = (x, y) =>
        y < 0.3f + 0.55f * MathF.Pow(MathF.Abs(MathF.Sin(x * 11.5f)), 3) && x > 0.06f && x < 0.94f;

    public static readonly IconShape Leaf = (x, y) =>
        MathF.Abs(x - y) < 0.36f * MathF.Sin(MathF.PI * Math.Clamp((x + y) / 2, 0, 1)) && x + y > 0.2f && x + y < 1.8f;

    public static readonly IconShape Flower = (x, y) =>
        Near(x, y, 0.5f, 0.5f, 0.14f) || Enumerable.Range(0, 5).Any(petal =>
            Near(x, y, 0.5f + 0.26f * MathF.Cos(petal * 1.2566f), 0.5f + 0.26f * MathF.Sin(petal * 1.2566f), 0.17f));

    /// <summary>The shape scaled into a box, for an emblem on another.</summary>
    public static IconShape Within(this IconShape shape, float left, float bottom, float size) =>
        (x, y) => shape((x - left) / size, (y - bottom) / size);

    private static bool Near(float x, float y, float centerX, float centerY, float radius) =>
        new Vector2(x - centerX, y - centerY).LengthSquared() < radius * radius;
}
