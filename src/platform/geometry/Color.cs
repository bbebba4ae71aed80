/*
 * Holds a colour as four floats and converts it to and from bytes, hex text, vectors and Skia's
 * type. Channels are not limited on construction, so products may leave the range from 0 to 1;
 * ToByte clamps them on the way to Skia or hex. Text goes through TryParse, which the JSON
 * converter shares.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Orvane.Platform;

/// <summary>A colour with straight alpha and channels from 0 to 1. In JSON it is "#RRGGBB" or "#RRGGBBAA".</summary>
[JsonConverter(typeof(Converter))]
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" and "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Stays in place on failure, so a rejected text yields all channels at zero.
        color = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;

        // Up to four digits means one digit a channel, otherwise two.
        var width = digits.Length <= 4 ? 1 : 2;
        // Alpha starts at 255, so text with only three channels gives an opaque colour.
        Span<byte> channels = [0, 0, 0, 255];
        for (var i = 0; i < digits.Length / width; i++)
        {
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out channels[i]))
                return false;
            if (width == 1)
                channels[i] *= 0x11;
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>
    /// Values of t outside 0 to 1 give the nearer end colour. Alpha is mixed like the other
    /// channels, without weighting them.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(t, 0, 1));
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>Eight digits, RRGGBBAA.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    private sealed class Converter : JsonConverter<Color>
    {
        /// <summary>
        /// A JSON null reads as a null string, which becomes an empty span and so ends in the
        /// exception.
        /// </summary>
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            TryParse(reader.GetString(), out var color) ? color : throw new JsonException("Not a colour.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue("#" + value.ToHex());
    }
}
