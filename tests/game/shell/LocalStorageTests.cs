/*
 * Checks LocalStorage on real files in the data folder of a headless run: what loads return, how
 * values are written, which ids and archives are refused, and what the two ways of clearing
 * remove. The archives for the download tests are built in memory by Archive. Loads from a stream
 * are asynchronous and are brought to their end by the run's Finish.
 */
using System.IO.Compression;
using System.Text;
using Orvane.Gameplay;

namespace Orvane.Game.Tests;

public sealed class LocalStorageTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void WhatWasNeverSavedOrIsEmptyLoadsAsNull()
    {
        Assert.Null(LocalStorage.Load<CommunityLevelMetadata>("Nothing"));
        Assert.Null(LocalStorage.LoadFromZip<CommunityLevelMetadata>("Nothing"));
        Assert.Null(LocalStorage.LoadTexture("Nothing"));
        // Asking for something absent must not leave a file or folder behind.
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder.Root));

        LocalStorage.Save("Blank", "");
        Assert.Null(LocalStorage.Load<CommunityLevelMetadata>("Blank"));
    }

    [Fact]
    public void NumbersAndTextsAreStoredAsTheyRead()
    {
        LocalStorage.Save("Number", 1.5f);
        LocalStorage.Save("Text", "\"ü\"\n");
        LocalStorage.SaveBinary("Flag", true);

        Assert.Equal(("1.5", 1.5f), (LocalStorage.Load("Number"), LocalStorage.Load<float>("Number")));
        // The raw bytes show that a text is stored without added quotes, escapes or byte order
        // mark.
        Assert.Equal("\"ü\"\n"u8, File.ReadAllBytes(LocalStorage.GetPath("Text")));
        Assert.True(LocalStorage.LoadBinary<bool>("Flag"));
    }

    /// <summary>
    /// The ids climb out of the folder, start at a root or a drive, or are empty. They are refused
    /// on each system, even where a backslash or colon is a legal part of a name.
    /// </summary>
    [Theory]
    [InlineData("../Outside")]
    [InlineData("..\\Outside")]
    [InlineData("/tmp/Outside")]
    [InlineData("C:Outside")]
    [InlineData("")]
    public void AnIdThatIsNoPlainFileNameIsRefused(string id)
    {
        Assert.Throws<ArgumentException>(() => LocalStorage.Save(id, "text"));
        Assert.Throws<ArgumentException>(() => LocalStorage.LoadFromZip<string>(id));
    }

    [Fact]
    public void ADownloadedArchiveIsReadWhateverItsEntryIsCalledAndHoweverItIsMarked()
    {
        // The content starts with a byte order mark and the entry has an arbitrary name, and
        // neither may matter. 60 seconds after the Unix epoch is the one minute expected below.
        var archive = Archive([.. Encoding.UTF8.Preamble, .. """{"Name":"Bay","UploadDate":{"_seconds":60}}"""u8]);

        var level = m_Run.Finish(LocalStorage.LoadDataFromZipStream<CommunityLevelMetadata>(archive));

        Assert.Equal(("Bay", DateTime.UnixEpoch.AddMinutes(1)), (level?.Name, level?.UploadDate?.GetDate()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnArchiveThatUnpacksToMoreThan16MegabytesIsRefused(bool understatesItsSize)
    {
        // The spaces alone fill 16 megabytes and the braces add two bytes. The text is still valid
        // JSON, so only its size can be the reason for the refusal.
        var archive = Archive(Encoding.UTF8.GetBytes("{" + new string(' ', 16 << 20) + "}"));
        if (understatesItsSize)
            BitConverter.GetBytes(1000).CopyTo(archive, archive.AsSpan().LastIndexOf("PK\x01\x02"u8) + 24);

        var failure = Record.Exception(
            () => m_Run.Finish(LocalStorage.LoadDataFromZipStream<CommunityLevelMetadata>(archive)));

        // The refusal must also be of a kind that IsFailure recognises, since callers filter by
        // it.
        Assert.True(failure != null && LocalStorage.IsFailure(failure));
    }

    [Fact]
    public void ACommunityLevelsFilesAreNamedByItsIdAndItsArchiveIsGivenAsBase64()
    {
        var slot = new CommunitySaveSlot("Bay7");
        var save = new ParticleGridSave { Particles = [new ParticleSave { Id = 3, T = 20.5f }], EmitionGrid = [0.5f] };

        slot.SaveData(save, new Texture(2, 1, TextureFormat.Rgb565), new CommunityLevelMetadata { Name = "Bay" });
        // Decoding the Base64 text must give the same archive that a download would, so it is read
        // by the same method.
        var again = m_Run.Finish(
            LocalStorage.LoadDataFromZipStream<ParticleGridSave>(Convert.FromBase64String(slot.GetLevelBase64())));

        Assert.Equal(
            ["CommunityBay7_Data.zip", "CommunityBay7_Meta.dat", "CommunityBay7_Texture.dat"],
            Directory.GetFiles(Path.GetDirectoryName(LocalStorage.GetPath("x"))!).Select(Path.GetFileName).Order());
        Assert.Equal((3, 20.5f), (again!.Particles[0].Id, again.Particles[0].T));
        Assert.Throws<FileNotFoundException>(() => new CommunitySaveSlot("Gone").GetLevelBase64());
    }

    [Fact]
    public void ClearingTheStoreLeavesOtherFilesOfTheDataFolderAndClearingTheDataFolderLeavesNothing()
    {
        // Both ways of clearing must also work before anything has been saved.
        LocalStorage.ClearAll();
        LocalStorage.ClearPersistentData();
        LocalStorage.Save("Record", "text");
        LocalStorage.SaveToZip("Archive", "text");
        Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(LocalStorage.GetPath("x"))!, "Below"));
        File.WriteAllText(Path.Combine(DataFolder.Root, "Beside.txt"), "kept");

        LocalStorage.ClearAll();

        Assert.Equal((false, false), (LocalStorage.Exists("Record"), LocalStorage.ZipExists("Archive")));
        // Listing a missing folder throws, so this shows that the store's folder itself remains
        // while the folder "Below" in it is gone.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(LocalStorage.GetPath("x"))!));
        Assert.True(File.Exists(Path.Combine(DataFolder.Root, "Beside.txt")));

        // The store is empty by now, so it is filled again to give the second clearing something
        // to remove.
        LocalStorage.Save("Record", "text");
        LocalStorage.ClearPersistentData();

        Assert.Empty(Directory.GetFileSystemEntries(DataFolder.Root));
    }

    private static byte[] Archive(byte[] content)
    {
        var bytes = new MemoryStream();
        // The entry closes before the archive, which writes its directory when it is disposed. The
        // bytes may be taken only after that, and ToArray works on a closed MemoryStream.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("any name").Open())
            entry.Write(content);

        return bytes.ToArray();
    }
}
