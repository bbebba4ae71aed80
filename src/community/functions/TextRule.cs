using System.Globalization;
using System.Text;

namespace Orvane.Community;

/// <summary>What a player may write in one kind of text. Lengths are in Unicode characters, after trimming.</summary>
public sealed class TextRule
{
    private TextRule()
    {
    }

    public static TextRule UserName { get; } = new()
    {
        Subject = "A user name",
        MinLength = 3,
        MaxLength = 20,
        Allows = character => IsPartOfWord(character) || character.Value is ' ' or '_' or '-' or '.',
        TooShort = CommunityStatus.UserNameTooShort,
        TooLong = CommunityStatus.UserNameTooLong,
        Forbidden = CommunityStatus.UserNameForbiddenCharacter,
    };

    public static TextRule LevelName { get; } = new()
    {
        Subject = "A level name",
        MinLength = 1,
        MaxLength = 40,
        Allows = character => IsPrintable(character) && character.Value is not ('/' or '\\' or ';'),
        TooShort = CommunityStatus.LevelNameEmpty,
        TooLong = CommunityStatus.LevelNameTooLong,
        Forbidden = CommunityStatus.LevelNameForbiddenCharacter,
    };

    public static TextRule Description { get; } = new()
    {
        Subject = "A description",
        MaxLength = 200,
        Allows = character => IsPrintable(character) || character.Value == '\n',
        TooLong = CommunityStatus.DescriptionTooLong,
        Forbidden = CommunityStatus.DescriptionForbiddenCharacter,
    };

    internal static TextRule Token { get; } = new() { Subject = "A token", MinLength = 1, MaxLength = 256 };

    internal static TextRule Version { get; } = new() { Subject = "A version", MaxLength = 64 };

    public int MinLength { get; private init; }

    public int MaxLength { get; private init; }

    private string Subject { get; init; } = "";

    private Func<Rune, bool> Allows { get; init; } = IsPrintable;

    private CommunityStatus TooShort { get; init; } = CommunityStatus.MalformedRequest;

    private CommunityStatus TooLong { get; init; } = CommunityStatus.MalformedRequest;

    private CommunityStatus Forbidden { get; init; } = CommunityStatus.MalformedRequest;

    /// <summary>A text that the community sends back, cut to the length that this rule lets it be kept.</summary>
    public string Cut(string text) => Cut(text, MaxLength);

    /// <summary>
    /// Whether the community would keep a text just as it stands: trimmed, of a length that this rule allows and of the
    /// characters that it allows. A text far too long is told by its length alone.
    /// </summary>
    public bool Keeps(ReadOnlySpan<char> text)
    {
        if (text.Length != text.Trim().Length || !IsWithin(text, MaxLength) || IsWithin(text, MinLength - 1))
            return false;

        foreach (var character in text.EnumerateRunes())
        {
            if (!Allows(character))
                return false;
        }

        return true;
    }

    /// <returns>The text as it is kept.</returns>
    internal string Accept(string text)
    {
        text = text.Trim();
        var length = text.EnumerateRunes().Count();
        if (length < MinLength || length > MaxLength)
        {
            throw new Refusal(
                length < MinLength ? TooShort : TooLong, $"{Subject} has {MinLength} to {MaxLength} characters.");
        }

        return text.EnumerateRunes().All(Allows)
            ? text
            : throw new Refusal(Forbidden, $"{Subject} may not hold one of these characters.");
    }

    // A character takes one or two units of the text, so only a text between the two lengths needs counting.
    internal static bool IsWithin(ReadOnlySpan<char> text, int most)
    {
        if (text.Length <= most || text.Length > 2 * most)
            return text.Length <= most;

        var count = 0;
        foreach (var _ in text.EnumerateRunes())
            count++;
        return count <= most;
    }

    // A character of two units is kept whole or not at all.
    internal static string Cut(string text, int most)
    {
        if (IsWithin(text, most))
            return text;

        var (end, count) = (0, 0);
        foreach (var character in text.AsSpan().EnumerateRunes())
        {
            if (count++ == most)
                break;
            end += character.Utf16SequenceLength;
        }

        return text[..end];
    }

    // Many scripts write their vowels as marks.
    private static bool IsPartOfWord(Rune character) => Rune.IsLetterOrDigit(character)
        || Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    private static bool IsPrintable(Rune character) => Rune.GetUnicodeCategory(character) is not (
        UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
