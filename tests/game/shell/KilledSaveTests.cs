using System.Diagnostics;
using Haldmere.Settings;
using Orvane.SaveLoop;

namespace Orvane.Game.Tests;

/// <summary>
/// A program that does nothing but save is killed at random moments, and the game's storage is started again on what
/// it left. The moments come from a fixed seed, and a failure names its round and its delay.
/// </summary>
public sealed class KilledSaveTests : IDisposable
{
    private const int SEED = 5;
    private const int ROUNDS = 24;
    private const int TIMED_SAVES = 4;

    private readonly string m_Folder = Directory.CreateTempSubdirectory("trovel-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void KilledAnywhereInASaveTheSlotHoldsTheOldCanvasOrTheNewOneWhole()
    {
        SaveFirst();
        var save = TimeOfOneSave();
        var seen = new HashSet<int> { Check("after the timing round") };

        var random = new Random(SEED);
        for (var round = 1; round <= ROUNDS; round++)
        {
            // Anywhere in its first few saves, which are the slowest.
            var delay = random.NextDouble() * 4 * save;
            using (var loop = SaveLoopProcess.Start(m_Folder))
            {
                Thread.Sleep(delay);
                loop.Kill();
            }

            seen.Add(Check($"round {round}, killed {delay.TotalMilliseconds:F0} ms after it began"));
        }

        // Else every kill came too early, or too late, to fall in a save.
        Assert.Equal([0, 1], seen.Order());
    }

    // The slot begins with the first canvas, so that each kill falls between two whole ones.
    private void SaveFirst()
    {
        using var run = StartStorage(out var user, out var slot);
        slot.SaveData(TwoCanvases.Grid(0), TwoCanvases.Thumbnail(0), TwoCanvases.Metadata(0));
        slot.SlotName = TwoCanvases.Names[0];
        Assert.True(user.Save());
    }

    /// <summary>Lets the loop make a few saves, kills it after one of them, and gives the time of a save.</summary>
    private TimeSpan TimeOfOneSave()
    {
        using var loop = SaveLoopProcess.Start(m_Folder);
        loop.WaitForSave();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < TIMED_SAVES; i++)
            loop.WaitForSave();
        loop.Kill();
        return watch.Elapsed / TIMED_SAVES;
    }

    /// <summary>Starts the storage as the game does, and reads the slot.</summary>
    /// <returns>Which of the two canvases the slot holds.</returns>
    private int Check(string when)
    {
        using var run = StartStorage(out var user, out var slot);
        Assert.True(user.LoadProblem == null, $"{when}: the user's file reads as {user.LoadProblem}.");
        Assert.Contains(slot.SlotName, TwoCanvases.Names);

        try
        {
            slot.LoadFromZip();
            var canvas = TwoCanvases.Which(slot.LastSimulation);
            Assert.True(canvas >= 0 && !slot.IsEmpty, $"{when}: the slot's grid is neither canvas.");
            Assert.Equal(
                (TwoCanvases.ThumbnailWidth(canvas), TwoCanvases.Names[canvas]),
                (slot.LoadTexture().Result?.Texture.Width, slot.LoadMetadata()?.Name));
            return canvas;
        }
        catch (Exception exception) when (LocalStorage.IsFailure(exception))
        {
            throw new InvalidDataException($"{when}: the slot cannot be read.", exception);
        }
    }

    private HeadlessRun StartStorage(out User user, out SaveSlot slot)
    {
        var run = new HeadlessRun(new HeadlessHost(m_Folder), typeof(User).Assembly);
        SettingsManagerBase.LoadSetting<SettingsManager>();
        user = User.CreateUser();
        user.OnStart();
        slot = user.Data.SaveSlotsData.GetSlot(0)!;
        return run;
    }
}
