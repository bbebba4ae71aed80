/*
 * Checks which language is chosen at the start, that a choice survives a restart, and how missing
 * texts are replaced. Start runs the program over a temporary folder that serves as both its data
 * folder and its resource root; a test's run is disposed before Dispose deletes that folder.
 */
namespace Orvane.Platform.Tests;

public sealed class LocalizationTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("trovel-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [InlineData("fr", "fr")]
    [InlineData("de", "de")]
    [InlineData("pt", "en")]
    public void TheFirstStartFollowsTheSystemAndAChoiceIsKept(string system, string first)
    {
        using var run = Start(system);
        Assert.Equal(first, Localization.CurrentLanguage.Code);

        // Spanish is none of the system languages above, so finding it after the restart proves
        // that it was stored.
        Localization.CurrentLanguage = Localization.Languages.Single(language => language.Code == "es");
        run.Restart();
        Assert.Equal("es", Localization.CurrentLanguage.Code);
    }

    [Fact]
    public void AMissingTranslationFallsBackToEnglishAndAnUnknownTermToNothing()
    {
        Directory.CreateDirectory(Path.Combine(m_Folder, "terms"));
        // "new" has no German text and gives the English one; "gone" is in no file and gives an
        // empty string.
        File.WriteAllText(Path.Combine(m_Folder, "terms", "a.json"), """
            { "title": { "en": "Options", "de": "Optionen" }, "new": { "en": "New" } }
            """);
        using var run = Start("de");

        Assert.Equal(["Optionen", "New", ""], [.. new[] { "title", "new", "gone" }.Select(Localization.Translate)]);
    }

    private HeadlessRun Start(string systemLanguage)
    {
        var run = new HeadlessRun(new HeadlessHost(m_Folder) { SystemLanguage = systemLanguage });
        ResourceStore.Root = m_Folder;
        return run;
    }
}
