namespace Orvane.Platform;

/// <summary>A pair of whole numbers: a cell of a grid, a step between cells or a size.</summary>
public readonly record struct Int2(int X, int Y)
{
    /// <summary>Cuts the fractions off, toward zero.</summary>
    public static Int2 Truncate(Vector2 vector) => new((int)vector.X, (int)vector.Y);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public Vector2 ToVector2() => new(X, Y);

    public override string ToString() => $"({X}, {Y})";
}
