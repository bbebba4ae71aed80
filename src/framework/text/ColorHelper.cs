/*
 * Turns hexadecimal colour text into a colour, and throws a FormatException when it cannot.
 */
namespace Orvane.Framework.Core.Helpers;

public static class ColorHelper
{
    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x".</summary>
    public static Color HexToColor(string hex)
    {
        var digits = hex.Replace("0x", "").Replace("#", "");
        // Seven digits, or more than eight, are cut to the first six.
        return digits.Length >= 6 && Color.TryParse("#" + (digits.Length == 8 ? digits : digits[..6]), out var color)
            ? color
            : throw new FormatException($"\"{hex}\" is not a hexadecimal colour.");
    }
}
