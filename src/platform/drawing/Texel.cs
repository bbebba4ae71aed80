/*
 * Converts colours to and from bytes and RGB565, and weighs them by alpha for drawing.
 */
namespace Orvane.Platform;

/// <summary>A colour as it lies in the memory of an RGBA texture.</summary>
public readonly record struct Texel(byte R, byte G, byte B, byte A = 255)
{
    public static Texel FromColor(Color color)
    {
        var bytes = color.ToSkia();
        return new Texel(bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha);
    }

    public static Texel FromRgb565(ushort packed) =>
        new(Widen(packed >> 11, 31), Widen((packed >> 5) & 63, 63), Widen(packed & 31, 31));

    public Color ToColor() => Color.FromBytes(R, G, B, A);

    /// <summary>
    /// Cuts off the low bits, so 255 becomes 31 in red, and drops alpha.
    /// </summary>
    public ushort ToRgb565() => (ushort)(((R >> 3) << 11) | ((G >> 2) << 5) | (B >> 3));

    internal Texel Premultiplied() => new(Weigh(R), Weigh(G), Weigh(B), A);

    /// <summary>
    /// Rounds to the nearest: 31 of 31 gives 255 and 16 gives 132.
    /// </summary>
    private static byte Widen(int channel, int max) => (byte)((channel * 255 + max / 2) / max);

    /// <summary>
    /// Adding 127 rounds: 201 at alpha 128 gives 101, not 100.
    /// </summary>
    private byte Weigh(byte channel) => (byte)((channel * A + 127) / 255);
}
