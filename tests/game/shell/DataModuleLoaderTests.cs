/*
 * Checks the guards around stored user data: the migration of old modules, the longest text that
 * unpacks and the largest number of slots. The nested Loader serves a list of modules as versions
 * 1, 2 and so on, with Seconds and Minutes as two versions of the same count.
 */
using Haldmere.User.DataModules;

namespace Orvane.Game.Tests;

public sealed class DataModuleLoaderTests
{
    [Fact]
    public void AnOldModuleIsMigratedAndSavedAsTheNewestVersion()
    {
        var loader = new Loader(new Seconds(), new Minutes()) { V = 1, D = ZipHelper.Compress("""{"Count":120}""") };

        // Loading passes the 120 seconds through Minutes.Migrate, and 120 / 60 gives the 2 that
        // Save writes.
        Assert.IsType<Minutes>(loader.Load());
        loader.Save();

        Assert.Equal((2, """{"Count":2}"""), (loader.V, ZipHelper.Decompress(loader.D)));
    }

    [Fact]
    public void ABrokenChainOfVersionsNamesTheModuleToMend()
    {
        // A second Seconds takes no older data at all, while Minutes takes Seconds and not another
        // Minutes.
        Assert.StartsWith("DataModule is missing migration!", FailureOf(new Loader(new Seconds(), new Seconds())));
        Assert.StartsWith("Invalid migration flow", FailureOf(new Loader(new Minutes(), new Minutes())));

        static string FailureOf(Loader loader) => Assert.Throws<InvalidOperationException>(loader.Load).Message;
    }

    [Fact]
    public void ATextUnpacksUpToTheLongestAndNoFurther()
    {
        // The letter takes two bytes in UTF-8, so this passes only if the limit counts characters.
        var longest = new string('é', ZipHelper.LONGEST);
        Assert.Equal(longest, ZipHelper.Decompress(ZipHelper.Compress(longest)));

        Assert.Throws<InvalidDataException>(() => ZipHelper.Decompress(ZipHelper.Compress(longest + "é")));
    }

    [Fact]
    public void AListOfTheMostSlotsIsSoundAndOneMoreIsDamage()
    {
        var slots = new SaveSlotsUserData();
        slots.Initialize(SaveSlotsUserData.MOST_SLOTS);
        slots.CheckValues();

        slots.Initialize(SaveSlotsUserData.MOST_SLOTS + 1);
        Assert.Throws<InvalidDataException>(slots.CheckValues);
    }

    private sealed class Loader(params DataModule[] versions) : DataModuleLoader
    {
        /// <summary>
        /// Versions count from 1 and the list from 0. Null past the end means that there is no such
        /// version.
        /// </summary>
        protected override DataModule? GetDataModule(int version) => versions.ElementAtOrDefault(version - 1);
    }

    private sealed class Seconds : DataModule
    {
        public int Count = 0;
    }

    private sealed class Minutes : DataModule<Seconds>
    {
        public int Count;

        protected override void Migrate(Seconds? oldData) => Count = oldData!.Count / 60;
    }
}
