/*
 * Plays two storage faults through the game's own screens: a save whose draft file is refused, and
 * a saved canvas whose archive is deleted or overwritten. The first test stores a good canvas in
 * slot 1 before the refusal, then compares the live cells and the slot records with what they
 * were. The second breaks the archive of slot 0 between saving and a restart, and opens slot 1 to
 * show that the damage stays with one slot.
 */
using Orvane.Game.Tests;

namespace Orvane.Playthroughs;

public sealed class StorageFailureTests
{
    private const string SAVE_FAILED = "The canvas could not be saved. Check that the disk has room, then try again.";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatTheDiskRefusesIsReportedAndLosesNothing(bool diskFull)
    {
        using var game = OnNewCanvas();
        game.Drag(Cell(20, 200), Cell(160, 200)).SaveInto(1);
        game.Tap("New canvas").At<SimulationScreen>().Pick("Stone").Drag(Cell(20, 100), Cell(160, 100)).SetSpeed(0);
        // The speed is 0 by now, so the cells cannot move between this reading and the one after
        // the failed save.
        var painted = game.AllCells();
        Refusal.Refuse(LocalStorage.GetZipPath("Slot0_Data") + ".draft", diskFull);

        game.Tap("Menu").At<SaveSlotsScreen>().TapSlot(0).See(SAVE_FAILED).CheckTexts().Tap("OK");
        game.At<SaveSlotsScreen>().Back().At<SimulationScreen>();

        Assert.Equal(painted, game.AllCells());
        Assert.Equal([true, false], game.User.Data.SaveSlotsData.Slots[..2].Select(slot => slot.IsEmpty));
        // Stone was painted only on the canvas that failed to save, so a count of 0 shows that
        // nothing of it reached the disk.
        game.Restart().Tap("Load").At<LoadSlotsScreen>().TapSlot(0).At<SimulationScreen>();
        Assert.Equal(0, game.Count("Stone"));
    }

    [Theory]
    [InlineData(null, "The file of this canvas is gone.")]
    [InlineData("PK\x03\x04 not really", "This canvas is damaged and cannot be opened.")]
    [InlineData("", "This canvas is damaged and cannot be opened.")]
    public void ASlotWhoseFileIsGoneOrDamagedSaysSoAndTheOthersStillOpen(string? archive, string message)
    {
        using var game = OnNewCanvas();
        game.Drag(Cell(20, 200), Cell(160, 200)).SaveInto(0);
        game.Tap("New canvas").At<SimulationScreen>().Drag(Cell(20, 200), Cell(160, 200)).SaveInto(1);
        var path = LocalStorage.GetZipPath("Slot0_Data");
        if (archive == null)
            File.Delete(path);
        else
            File.WriteAllText(path, archive);

        game.Restart().Tap("Load").At<LoadSlotsScreen>().TapSlot(0).See(message).CheckTexts().Tap("OK");
        game.At<LoadSlotsScreen>().TapSlot(1).At<SimulationScreen>();

        Assert.True(game.Count("Sand") > 0);
    }
}
