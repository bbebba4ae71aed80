/*
 * Checks loading of the game's settings and a few lookups on them. Loading goes through static
 * state, SettingsManager, ResourceStore.Root and Log, so each test gets its own HeadlessRun and
 * disposes of it. Tests of faulty content point ResourceStore.Root at the run's data folder, write
 * a minimal set of JSON files there and only then call LoadSetting. The other tests build their
 * settings in memory.
 */
using Assets.Main.src;
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Utils;

namespace Orvane.Gameplay.Tests;

public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessRun m_Run = new(program: typeof(SettingsManager).Assembly);

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void TheShippedContentLoadsWithEveryReferenceResolved()
    {
        // The log is shared, so entries from before the load would otherwise be counted against
        // it.
        Log.Clear();
        SettingsManagerBase.LoadSetting<SettingsManager>();

        Assert.DoesNotContain(Log.Entries, entry => entry.Level != LogLevel.Info);
        var materials = SettingsManager.Materials;
        // Looks each id up and compares the names in order, so an id that leads to another
        // material is noticed.
        Assert.Equal(materials.GetChildren(), materials.GetIds().Select(id => materials.GetMaterial(id)!.Name));
        Assert.Equal(MaterialIds.EMPTY, materials.ZeroMaterial.RequireSettings().MaterialId);
        // An id that no material has gives null and no exception.
        Assert.Null(materials.GetMaterial(253));
    }

    /// <summary>
    /// The second file repeats the first one's id, has one beyond a byte, or has none at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "MaterialId": 1 }""")]
    [InlineData("""{ "MaterialId": 256 }""")]
    [InlineData("{}")]
    public void AMaterialWithoutAnIdOfItsOwnFailsTheLoad(string second)
    {
        ResourceStore.Root = m_Run.Host.DataFolder;
        var folder = Directory.CreateDirectory(Path.Combine(ResourceStore.Root, "Settings", "Materials")).FullName;
        File.WriteAllText(Path.Combine(ResourceStore.Root, "SettingsManager.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "First.json"), """{ "MaterialId": 1 }""");
        File.WriteAllText(Path.Combine(folder, "Second.json"), second);

        var failure = Assert.Throws<ContentException>(() => SettingsManagerBase.LoadSetting<SettingsManager>());
        // The message has to name the file at fault, not the valid one beside it.
        Assert.Contains("Second", failure.Message);
    }

    /// <summary>
    /// Both ends, 0 and MOST_SLOTS, are allowed, and the first value past either of them fails.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(SaveSlotsUserData.MOST_SLOTS, true)]
    [InlineData(SaveSlotsUserData.MOST_SLOTS + 1, false)]
    [InlineData(-1, false)]
    public void MoreSaveSlotsThanAPlayersFileMayHoldFailTheLoad(int limit, bool loads)
    {
        ResourceStore.Root = m_Run.Host.DataFolder;
        Directory.CreateDirectory(Path.Combine(ResourceStore.Root, "Settings"));
        File.WriteAllText(Path.Combine(ResourceStore.Root, "SettingsManager.json"), "{}");
        File.WriteAllText(
            Path.Combine(ResourceStore.Root, "Settings", "GeneralSettings.json"), $$"""{ "SaveSlotsLimit": {{limit}} }""");

        if (loads)
        {
            SettingsManagerBase.LoadSetting<SettingsManager>();
            Assert.Equal(limit, SettingsManager.GeneralSettings.SaveSlotsLimit);
        }
        else
        {
            var failure = Assert.Throws<ContentException>(() => SettingsManagerBase.LoadSetting<SettingsManager>());
            Assert.Contains("Settings/GeneralSettings.json", failure.Message);
            // Whoever edits the settings needs both the file and the rejected value to find the
            // mistake.
            Assert.Contains($"{limit}", failure.Message);
        }
    }

    [Fact]
    public void ToolsOfDifferentKindsNeverShareAnId()
    {
        IToolSettings[] tools =
        [
            new MaterialSettings { MaterialId = 3 },
            new BombSettings { BombId = 3 },
            new CreatureSettings { CreatureID = 3 },
        ];

        // Materials keep their id, bombs add 1000 and creatures 2000. Material ids fit in a byte,
        // so they cannot reach the bombs' range.
        Assert.Equal([3, 1003, 2003], tools.Select(tool => tool.ToolID));
    }

    [Theory]
    [InlineData(7, "Sand")]
    [InlineData(8, "Stone")]
    public void AnErrorCodeGetsItsFirstMessageOrTheGeneralOne(int code, string message)
    {
        // Code 7 has two entries and the first wins, giving Sand. Code 8 has none and falls back
        // to UndefinedError, giving Stone.
        var errors = new ErrorsTranslationsSettings
        {
            Translations = [Entry(7, "material.sand"), Entry(7, "material.water")],
            UndefinedError = Entry(0, "material.stone"),
        };

        Assert.Equal(message, errors.GerErrorMessage(code));

        static ErrorsTranslations Entry(int code, string term) =>
            new() { ErrorCode = code, Translation = new LocalizedTermId(term) };
    }

    /// <summary>
    /// The digits are joined without their dots, and what follows the space is dropped: 2.10 (45)
    /// becomes 210.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 123)]
    [InlineData("2.10 (45)", 210)]
    public void TheVersionReadsAsOneNumber(string version, int number) =>
        Assert.Equal(number, SettingsConstats.VersionNumber(version));
}
