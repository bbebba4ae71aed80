/*
 * Checks how the settings tree is read from JSON files below ResourceStore.Root. The constructor
 * points that root at the run's data folder and writes a bare manager record; each test adds its
 * files with Write, and Load builds Root, whose OnInitialize constructs the top-level children.
 * Files have to be written before Load, since a loaded tree is reused until a reload is forced.
 * Unreadable records throw a ContentException, while references and listed children that lead
 * nowhere are logged.
 */
using Haldmere.Settings;
using Orvane.Framework.Core.Serialization;
using Utils;

namespace Orvane.Framework.Tests;

public sealed class SettingsTreeTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public SettingsTreeTests()
    {
        ResourceStore.Root = m_Run.Host.DataFolder;
        // Without this record the load would log that the manager asset is missing, and the tests
        // that expect an empty log or a single entry would fail.
        Write("SettingsManager", "{}");
    }

    private enum Phase
    {
        Solid,
        Liquid,
    }

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void RecordsAreReadAsTheyAreWrittenByHand()
    {
        Write("terms/names", """{ "name.ice": { "en": "Ice" } }""");
        // 600000000 ticks of 100 nanoseconds are 60 seconds, the one minute expected below.
        Write("Settings/Stuffs/Water", """{ "Phase": "Liquid", "Lasts": { "_ticks": 600000000 } }""");
        Write("Settings/Stuffs/Ice", """
            {
              // Leads to a record that is read later.
              "MeltsTo": "Water",
              "Title": "name.ice",
              "Icon": "terms/names.json",
              "Lasts": "1d 12h 1.5m",
            }
            """);

        var stuffs = Load().Stuffs;

        var ice = stuffs.GetChild("Ice")!;
        // Ice leaves Weight out, so the 7 from the field's initializer stays, and Initialize must
        // have run exactly once.
        Assert.Equal(("Ice", 7, 1), (ice.Title.GetTranslation(), ice.Weight, ice.TimesInitialized));
        // Units add up and may have fractions: 1d, 12h and 1.5m give 1 day, 12 hours, 1 minute and
        // 30 seconds.
        Assert.Equal(new TimeSpan(1, 12, 1, 30), ice.Lasts);
        Assert.Equal(Phase.Liquid, ice.MeltsTo.GetSettings()!.Phase);
        // Water leaves MeltsTo out; its default id resolves to null, and the empty log below shows
        // that this is no error.
        Assert.Null(stuffs.GetChild("Water")!.MeltsTo.GetSettings());
        Assert.Equal(TimeSpan.FromMinutes(1), stuffs.GetChild("Water")!.Lasts);
        Assert.Same(stuffs, SettingsManagerBase.Get<Stuffs>());
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void EveryFileOfASingleAssetCollectionIsAChildAndTheListGivesTheOrder()
    {
        Write("Settings/Stuffs", """{ "Children": ["Water", "Ghost", "Ice"] }""");
        foreach (var name in new[] { "Ash", "Ice", "Water" })
            Write("Settings/Stuffs/" + name, "{}");

        var stuffs = Load().Stuffs;

        // GetChildren gives the listed names first, Ghost included, and then the unlisted file
        // Ash. All holds just the children that were loaded.
        Assert.Equal(["Water", "Ghost", "Ice", "Ash"], stuffs.GetChildren());
        Assert.Equal(["Water", "Ice", "Ash"], stuffs.All.Select(stuff => stuff.Name));
        Assert.Null(stuffs.GetChild("Ghost"));
        // Ghost was looked up just before, so a single entry means that the lookup adds none to
        // the one from loading. An unknown name such as Mud is logged when it is asked for.
        Assert.Contains("Settings/Stuffs/Ghost.json", Assert.Single(Log.Entries).Message);
        Assert.Null(stuffs.GetChild("Mud"));
        Assert.Equal("Missing settings child: Mud in Stuffs", Log.Entries[^1].Message);
    }

    [Fact]
    public void AListedChildWithoutAFileIsSkippedAndAnUnlistedFileIgnored()
    {
        Write("Settings/Levels", """{ "Children": ["3", "2", "1"] }""");
        foreach (var name in new[] { "1", "3", "4" })
            Write("Settings/Levels/" + name, "{}");

        var levels = Load().Levels;

        // Levels does not override AsSingleAsset, so its list decides alone: 2 has no file and is
        // dropped with a log entry, and file 4 is not listed and stays out.
        Assert.Equal([3, 1], levels.GetChildrenInt());
        Assert.Same(levels.GetChild(1), levels[1]);
        Assert.Contains("Settings/Levels/2.json", Assert.Single(Log.Entries).Message);
    }

    [Theory]
    [InlineData(0, "Plain", 1, "Ice")]
    [InlineData(1, "Plain", 1, "Ice")]
    [InlineData(2, "Plain-2", 2, "Snow")]
    [InlineData(3, "Plain-3", 1, "Ice")]
    public void AGroupReadsItsVariantsAndFallsBackToThePlainFile(int group, string name, int weight, string stuff)
    {
        // A variant is used when its group is listed here. Group 1 is not, so Plain-1 with its 99
        // is passed over; group 3 is listed without a file, so the child is called Plain-3 but
        // gets its weight from Plain.
        Write("SettingsManager", """{ "Variants": { "Plain": [2, 3], "Stuffs": [2] } }""");
        Write("Settings/Plain", """{ "Weight": 1 }""");
        Write("Settings/Plain-1", """{ "Weight": 99 }""");
        Write("Settings/Plain-2", """{ "Weight": 2 }""");
        Write("Settings/Stuffs/Ice", "{}");
        Write("Settings/Stuffs-2/Snow", "{}");

        var root = SettingsManagerBase.LoadSetting<Root>(group);

        var plain = (Stuff)root.GetChild("Plain")!;
        Assert.Equal((name, weight), (plain.Name, plain.Weight));
        Assert.Equal([stuff], root.Stuffs.GetChildren());
    }

    /// <summary>
    /// Each row breaks one rule: a misspelt key, a member with a private setter, a repeated key, an
    /// unknown enum name, unreadable time spans, a reference that is not a string, and JSON that
    /// breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{ "Wieght": 1 }""")]
    [InlineData("""{ "TimesInitialized": 1 }""")]
    [InlineData("""{ "Weight": 1, "Weight": 2 }""")]
    [InlineData("""{ "Phase": "Plasma" }""")]
    [InlineData("""{ "Lasts": "soon" }""")]
    [InlineData("""{ "Lasts": { "_ticks": 1, "_days": 2 } }""")]
    [InlineData("""{ "Lasts": { "_ticks": "1" } }""")]
    [InlineData("""{ "MeltsTo": 3 }""")]
    [InlineData("""{ "MeltsTo": null }""")]
    [InlineData("""{ "Weight": """)]
    public void ASlipOfThePenStopsTheLoadAndNamesTheFile(string json)
    {
        Write("Settings/Stuffs/Ice", json);

        Assert.Contains("Settings/Stuffs/Ice.json", Assert.Throws<ContentException>(Load).Message);
    }

    [Theory]
    [InlineData("MeltsTo")]
    [InlineData("Title")]
    [InlineData("Icon")]
    public void AReferenceThatLeadsNowhereIsLoggedWithItsFile(string key)
    {
        // The raw string starts with two dollar signs, so double braces insert the key and single
        // ones are plain JSON.
        Write("Settings/Stuffs/Ice", $$"""{ "{{key}}": "Nowhere" }""");
        Write("Settings/Stuffs/Water", "{}");

        Load();

        Assert.Matches("Settings/Stuffs/Ice.json.*\"Nowhere\"", Log.Entries[^1].Message);
    }

    [Fact]
    public void OnlyAForcedReloadReadsAgainAndIdsFollowIt()
    {
        Write("Settings/Stuffs/Ice", """{ "Weight": 1 }""");
        var root = Load();
        var id = new StuffId("Ice");
        Write("Settings/Stuffs/Ice", """{ "Weight": 2 }""");

        // The file already says 2, but an unforced load returns the same tree and leaves the
        // weight at 1.
        Assert.Same(root, Load());
        Assert.Equal(1, id.GetSettings()!.Weight);

        SettingsManagerBase.LoadSetting<Root>(forceReload: true);
        // The id was made and resolved before the reload, so it must look up the new tree and not
        // hold on to the old record.
        Assert.Equal(2, id.GetSettings()!.Weight);
        Assert.Equal(new StuffId("Ice"), id);
    }

    /// <summary>
    /// A dot separates the parts of an id unless it has a slash; then the slash separates and the
    /// dot belongs to the name, as in Ice.Dry.
    /// </summary>
    [Theory]
    [InlineData("Stuffs.Ice", "Ice")]
    [InlineData("Stuffs/Ice", "Ice")]
    [InlineData("Stuffs/Ice.Dry", "Ice.Dry")]
    public void NestedIdsWalkThroughCollections(string id, string name)
    {
        Write("Settings/Stuffs/Ice", "{}");
        Write("Settings/Stuffs/Ice.Dry", "{}");
        Load();

        Assert.Equal(name, new NestedId(id).GetSettings()!.Name);
    }

    [Fact]
    public void WithoutAnyFileTheTreeIsBuiltFromDefaults()
    {
        // The constructor wrote this file, so it has to go before the load. The children then come
        // in the order in which OnInitialize constructs them.
        File.Delete(Path.Combine(ResourceStore.Root, "SettingsManager.json"));

        Assert.Equal(["Plain", "Stuffs", "Levels"], Load().GetChildren());
        Assert.Equal("SettingsManager asset doesn't exist! Creating new!", Assert.Single(Log.Entries).Message);
    }

    private static Root Load() => SettingsManagerBase.LoadSetting<Root>();

    /// <summary>
    /// Makes the folders in the name as needed and overwrites an existing file, which the reload
    /// test relies on.
    /// </summary>
    private static void Write(string name, string json)
    {
        var path = Path.Combine(ResourceStore.Root, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    private sealed class Root : SettingsManagerBase
    {
        public Stuffs Stuffs { get; private set; } = null!;

        public Levels Levels { get; private set; } = null!;

        protected override void OnInitialize()
        {
            // No property keeps this one; the variants test reaches it through GetChild.
            ConstructSettings<Stuff>("Plain");
            Stuffs = ConstructSettings<Stuffs>("Stuffs");
            Levels = ConstructSettings<Levels>("Levels");
        }
    }

    private sealed class Stuffs : StringSettingsCollection<Stuff>
    {
        /// <summary>
        /// Makes each file in the collection's folder a child, listed or not.
        /// </summary>
        public override bool AsSingleAsset => true;
    }

    private sealed class Levels : IntSettingsCollection<Stuff>;

    private sealed class Stuff : SettingsAsset, ISettingsObject
    {
        public int Weight = 7;

        public Phase Phase { get; init; }

        public StuffId MeltsTo { get; init; } = new("");

        public LocalizedTermId Title { get; init; } = new();

        public AssetReference Icon { get; init; } = new();

        public SerializableTimeSpan Lasts { get; init; }

        /// <summary>
        /// The private setter keeps JSON from filling this in, so it counts calls of Initialize and
        /// nothing else.
        /// </summary>
        public int TimesInitialized { get; private set; }

        public void Initialize() => TimesInitialized++;
    }

    private sealed class StuffId(string id) : SettingsID<Stuff>(id)
    {
        /// <summary>
        /// Asks the manager at each call, so the id follows a reloaded tree.
        /// </summary>
        public override ISettingsCollection GetCollection() => SettingsManagerBase.Require<Stuffs>();
    }

    private sealed class NestedId(string id) : SettingsID<Stuff>(id)
    {
        public override bool UseNestedCollections => true;

        /// <summary>
        /// Starts from the root, so the first part of the id names one of its children, such as
        /// Stuffs.
        /// </summary>
        public override ISettingsCollection GetCollection() => Load();
    }
}
