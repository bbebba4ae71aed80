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
    /// Whether a name that the community sends back could be one that it gave: the part before the first "#" is no
    /// longer than a user name, and the whole no longer than a user name with a number.
    /// </summary>
    public static bool Admits(ReadOnlySpan<char> name)
    {
        var hash = name.IndexOf('#');
        var userName = hash < 0 ? name : name[..hash];
        return TextRule.UserName.Admits(userName) && TextRule.IsWithin(name, MaxLength);
    }

    /// <summary>A name that the community sends back, cut to the longest that such a name can be.</summary>
    public static string Cut(string name) => TextRule.Cut(name, MaxLength);

    internal static string Of(string userName, long player) =>
        string.Create(CultureInfo.InvariantCulture, $"{userName}#{player:D4}");
}
