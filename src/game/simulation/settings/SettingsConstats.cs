/*
 * Turns a dotted version into one integer: the dots go first, then the first run of digits is
 * parsed, so "v1.2.3-b4" gives 123.
 */
using System.Globalization;

namespace Assets.Main.src;

public static class SettingsConstats
{
    /// <summary>The version as one number: 1.2.3 is 123.</summary>
    public static int APP_VERSION => VersionNumber(Application.Version);

    public static int VersionNumber(string version)
    {
        var digits = version.Where(c => c != '.').SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit);
        // Without a digit the string is empty, and Parse throws.
        return int.Parse(string.Concat(digits), CultureInfo.InvariantCulture);
    }
}
