/*
 * Checks the table of terms from two sides: that it is complete in each language, and that it
 * holds what the constants of Terms and the settings refer to. Both tests gather or log their
 * faults first and assert at the end.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Haldmere.Settings;

namespace Orvane.Game.Tests;

/// <summary>The shipped texts, in every language that the game offers.</summary>
public sealed partial class TermsTests : IDisposable
{
    private readonly HeadlessRun m_Run = new(program: typeof(Terms).Assembly);

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void EveryTermReadsInEveryLanguageWithTheSameGapsAsInEnglish()
    {
        Assert.NotEmpty(Localization.Terms);
        // The order of the conditions matters, since Gaps must not be given a null text. English
        // is the measure, so each term needs an "en" entry.
        var faults = Localization.Terms.SelectMany(term => Localization.Languages
            .Where(language => term.Value.GetValueOrDefault(language.Code) is not { } text
                || string.IsNullOrWhiteSpace(text)
                || !Gaps(text).SequenceEqual(Gaps(term.Value["en"])))
            .Select(language => $"{term.Key} in {language.Name}"));

        Assert.Empty(faults);
    }

    [Fact]
    public void EveryTermThatTheCodeOrTheSettingsNameExists()
    {
        // Only constants are kept, because GetRawConstantValue throws for other fields.
        var named = typeof(Terms).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!);
        Assert.DoesNotContain(named, term => !Localization.Terms.ContainsKey(term));

        // The settings report every reference that leads nowhere, terms among them.
        Log.Clear();
        // The forced reload makes the settings report into the log that was just cleared.
        SettingsManagerBase.LoadSetting<SettingsManager>(forceReload: true);
        Assert.DoesNotContain(Log.Entries, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// Sorting lets a translation put its gaps in another order, but a gap that is used twice must
    /// still occur twice.
    /// </summary>
    private static IEnumerable<string> Gaps(string text) =>
        GapPattern().Matches(text).Select(gap => gap.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// A format belongs to the gap, so "{0:N0}" does not match "{0}".
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}")]
    private static partial Regex GapPattern();
}
