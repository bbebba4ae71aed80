using System.Globalization;

namespace Orvane.Community;

/// <summary>
/// The name under which the community knows a player who has picked one: the user name, a "#" and the player's number,
/// so that no two players share a name and no user name holds a "#" of its own.
/// </summary>
public static class PlayerName
{
    private static readonly int s_LongestNumber = long.MaxValue.ToString(CultureInfo.InvariantCulture).Length;

    /// <summary>The longest that such a name can be, in Unicode characters.</summary>
    public static int MaxLength => TextRule.UserName.MaxLength + 1 + s_LongestNumber;

    /// <summary>
    /// Whether a name that the community sends back is one that it could have given: a user name that it would keep as
    /// it stands, a "#" and the player's number in plain digits.
    /// </summary>
    public static bool Admits(ReadOnlySpan<char> name)
    {
        var hash = name.IndexOf('#');
        return hash >= 0 && TextRule.UserName.Keeps(name[..hash]) && IsNumber(name[(hash + 1)..]);
    }

    /// <summary>A name that the community sends back, cut to the longest that such a name can be.</summary>
    public static string Cut(string name) => TextRule.Cut(name, MaxLength);

    private static bool IsNumber(ReadOnlySpan<char> digits) =>
        digits.Length > 0 && digits.Length <= s_LongestNumber && !digits.ContainsAnyExceptInRange('0', '9');

    internal static string Of(string userName, long player) =>
        string.Create(CultureInfo.InvariantCulture, $"{userName}#{player:D4}");
}
