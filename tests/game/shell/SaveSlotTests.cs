/*
 * Checks how save slot 3 keeps a canvas in three files, and what is left of it when a save is
 * refused or cut short. The tests write tiny canvases through Save, which puts the canvas number
 * into all three files, so a mix of two saves shows as unequal numbers. After m_Run.Restart,
 * AssertWhole reads everything through a fresh SaveSlot, so nothing that m_Slot still holds in
 * memory can hide a bad file.
 */
using System.IO.Compression;
using Orvane.Gameplay;

namespace Orvane.Game.Tests;

public sealed class SaveSlotTests : IDisposable
{
    private static readonly string[] s_Files = ["Slot3_Texture.dat", "Slot3_Data.zip", "Slot3_Meta.dat"];

    private readonly HeadlessRun m_Run = new();
    private readonly SaveSlot m_Slot = new(3);

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void ASlotIsAPngAZippedLineOfJsonAndARecord()
    {
        // Saving twice makes the checks below cover replacement too: the stored Id and name must
        // be 2, and no draft may remain beside the three files.
        Save(canvas: 1);
        Save(canvas: 2);

        Assert.Equal(s_Files.Order(), StoredFiles());
        Assert.Equal([0x89, .. "PNG"u8], File.ReadAllBytes(PathOf(s_Files[0]))[..4]);
        Assert.Equal(
            """{"Name":"2","Id":"","Description":"","Likes":0,"Dislikes":0,"AlreadyRated":0,"UploadDate":"""
            + """{"_seconds":0,"_nanoseconds":0},"OwnerName":"","OwnerID":"","LevelURL":"","ImageURL":"","Stars":0,"""
            + "\"GameVersion\":\"\"}",
            File.ReadAllText(PathOf(s_Files[2])));

        using var archive = ZipFile.OpenRead(PathOf(s_Files[1]));
        Assert.Equal("Slot3_Data.dat", Assert.Single(archive.Entries).FullName);
        Assert.Equal(
            """{"Particles":[{"Id":2,"C":0,"M":0,"V":0,"D":0,"T":20.1,"L":0}],"EmitionGrid":[0.5],"ThermalView":"""
            + """false,"Creatures":{"CreatureSaveArr":[]},"Bombs":{"BombSaveArr":[]}}""" + "\n",
            new StreamReader(archive.Entries[0].Open()).ReadToEnd());
    }

    [Fact]
    public void TheThumbnailAndTheEmptinessFollowSavesDeletionAndALostArchive()
    {
        Save(canvas: 1);
        Assert.Equal(1, Thumbnail(m_Slot));
        Save(canvas: 2);
        Assert.Equal(2, Thumbnail(m_Slot));

        m_Slot.SlotName = "Mine";
        m_Slot.Delete();
        Assert.Equal((true, "", null), (m_Slot.IsEmpty, m_Slot.SlotName, Thumbnail(m_Slot)));

        Save(canvas: 3);
        // The archive goes away behind the slot's back, so IsEmpty stays false until LoadFromZip
        // looks for the file and finds none.
        File.Delete(m_Slot.GetZipPath());
        Assert.False(m_Slot.IsEmpty);
        m_Slot.LoadFromZip();
        Assert.True(m_Slot.IsEmpty);
    }

    /// <summary>
    /// The theory crosses both lists, four files with two kinds of refusal, which makes eight
    /// cases. The last name leads out of LocalStorage into the folder above it.
    /// </summary>
    public static MatrixTheoryData<string, bool> Refusals =>
        new(["Slot3_Texture.dat", "Slot3_Data.zip", "Slot3_Meta.dat", "../Journal.txt"], [false, true]);

    [Theory]
    [MemberData(nameof(Refusals))]
    public void WhenTheDiskRefusesAnyOneFileOrIsFullTheOldCanvasStaysWhole(string refused, bool diskFull)
    {
        Save(canvas: 1);
        Refusal.Refuse(PathOf(refused + ".draft"), diskFull);

        var failure = Record.Exception(() => Save(canvas: 2));
        Assert.True(failure != null && LocalStorage.IsFailure(failure), $"{failure}");

        // The refused save must not change the slot in memory either; the restart then puts the
        // same question to the disk.
        Assert.Equal((byte)1, m_Slot.LastSimulation?.Particles[0].Id);
        m_Run.Restart();
        AssertWhole(canvas: 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ASaveThatStoppedBetweenItsFilesIsFinishedByTheNextStart(int filesInPlace)
    {
        Save(canvas: 1);
        // A directory under the target's name makes the save fail there. With filesInPlace 1 the
        // picture is already replaced, while the archive and the record are not.
        var next = PathOf(s_Files[filesInPlace]);
        File.Move(next, next + ".old");
        Directory.CreateDirectory(next);
        Assert.ThrowsAny<Exception>(() => Save(canvas: 2));
        Directory.Delete(next);
        // With the old file back, the disk looks as if the game had stopped in mid-save, and the
        // restart has to bring in the remaining new files.
        File.Move(next + ".old", next);

        m_Run.Restart();

        AssertWhole(canvas: 2);
    }

    [Fact]
    public void ASaveThatStoppedAmongItsDraftsLeavesNoTrace()
    {
        Save(canvas: 1);
        File.WriteAllText(PathOf(s_Files[0] + ".draft"), "half a pict");

        m_Run.Restart();

        AssertWhole(canvas: 1);
    }

    // Each of the three files carries the number of the canvas; the picture has it as its width.
    private void Save(byte canvas) => m_Slot.SaveData(
        new ParticleGridSave { Particles = [new ParticleSave { Id = canvas, T = 20.1f }], EmitionGrid = [0.5f] },
        new Texture(canvas, 1, TextureFormat.Rgb565),
        new CommunityLevelMetadata { Name = $"{canvas}" });

    private static void AssertWhole(int canvas)
    {
        var slot = new SaveSlot(3);
        slot.LoadFromZip();
        Assert.Equal(
            (canvas, canvas, $"{canvas}"),
            (Thumbnail(slot), (int?)slot.LastSimulation?.Particles[0].Id, slot.LoadMetadata()?.Name));
        Assert.Equal(s_Files.Order(), StoredFiles());
    }

    private static int? Thumbnail(SaveSlot slot) => slot.LoadTexture().Result?.Texture.Width;

    private static string PathOf(string file) => DataFolder.FullPath("LocalStorage/" + file);

    /// <summary>
    /// GetFiles promises no order, so both sides of a comparison are sorted.
    /// </summary>
    private static IEnumerable<string?> StoredFiles() =>
        Directory.GetFiles(PathOf("")).Select(Path.GetFileName).Order();
}
