/*
 * Saves one canvas into slot 2 and reads the resulting folder without the game's own loaders. The
 * cells and texels are taken from the running game before the save and serve as the expected
 * values for the archive and the thumbnail. Json and Unpack turn stored bytes into JSON elements,
 * while Rgb and Widen turn the game's 16-bit texels into the bytes that PlainPng returns.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Orvane.Gameplay;

namespace Orvane.Playthroughs;

// Each file is read here with the base library's JSON, Base64, gzip and zip, and a PNG reader of a hundred lines.
public sealed class StoredFilesTests
{
    private static string Folder => DataFolder.FullPath("LocalStorage");

    [Fact]
    public void ASavedGameLeavesOnlyFilesOfTheDocumentedFormats()
    {
        using var game = OnNewCanvas();
        game.Drag(Cell(20, 200), Cell(160, 200)).Pick("Lava").Drag(Cell(20, 60), Cell(160, 60)).Wait(seconds: 1);
        // Stopping the simulation first keeps the cells, the texels and the later save at the same
        // moment.
        game.SetSpeed(0);
        var cells = game.AllCells();
        var texels = game.Canvas.GetTexture().GetTexels<ushort>().ToArray();
        game.Tap("Menu").At<SaveSlotsScreen>().TapSlot(2).At<MainMenuScreen>();

        // The names are sorted because a directory listing has no promised order. The list is
        // compared whole, so a leftover draft would fail here too.
        Assert.Equal(
            ["Slot2_Data.zip", "Slot2_Meta.dat", "Slot2_Texture.dat", "TrovelUserSaveData.dat"],
            Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName).Order());

        var modules = Json(File.ReadAllBytes(Path.Combine(Folder, "TrovelUserSaveData.dat")));
        Assert.Equal(
            ["m_CommonUserDataLoader", "m_SaveSlotsUserDataLoader", "m_ToolsUserDataLoader", "m_TutorialUserDataLoader",
                "m_CampaignUserDataLoader"],
            modules.EnumerateObject().Select(loader => loader.Name));
        // Key order counts as well: V with the value 1 comes first, then D, which is compared by
        // name alone because its content differs between loaders.
        Assert.All(modules.EnumerateObject(), loader => Assert.Equal(
            ["V:1", "D"], loader.Value.EnumerateObject().Select(key => key.Name == "V" ? $"V:{key.Value}" : key.Name)));
        Assert.Equal(
            """{"m_id":2,"m_IsEmpty":false,"SlotName":""}""",
            Unpack(modules.GetProperty("m_SaveSlotsUserDataLoader").GetProperty("D").GetString()!)
                .GetProperty("Slots")[2].GetRawText());

        using (var archive = ZipFile.OpenRead(Path.Combine(Folder, "Slot2_Data.zip")))
        {
            var entry = Assert.Single(archive.Entries);
            Assert.Equal("Slot2_Data.dat", entry.FullName);
            var text = new MemoryStream();
            entry.Open().CopyTo(text);
            Assert.Equal("}\n", Encoding.UTF8.GetString(text.ToArray()[^2..]));
            var grid = Json(text.ToArray());
            Assert.Equal(
                ["Particles", "EmitionGrid", "ThermalView", "Creatures", "Bombs"],
                grid.EnumerateObject().Select(key => key.Name));
            var particles = grid.GetProperty("Particles").EnumerateArray()
                .Select(cell => (cell.GetProperty("Id").GetByte(), cell.GetProperty("T").GetSingle()));
            // Temperatures are compared without a tolerance, so the stored digits must give back
            // the same float, in the order of AllCells.
            Assert.Equal(cells.Select(cell => (cell.MaterialId, cell.Temperature)), particles);
        }

        Assert.Equal(
            ["Name", "Id", "Description", "Likes", "Dislikes", "AlreadyRated", "UploadDate", "OwnerName", "OwnerID",
                "LevelURL", "ImageURL", "Stars", "GameVersion"],
            Json(File.ReadAllBytes(Path.Combine(Folder, "Slot2_Meta.dat"))).EnumerateObject().Select(key => key.Name));

        var thumbnail = PlainPng.Read(File.ReadAllBytes(Path.Combine(Folder, "Slot2_Texture.dat")));
        Assert.Equal((ParticleGrid.WIDTH, ParticleGrid.HEIGHT), (thumbnail.Width, thumbnail.Height));
        Assert.All(Enumerable.Range(0, texels.Length), texel =>
        {
            // Texels run from the bottom row up, the PNG's rows from the top down. Texel 0 is
            // therefore expected at (0, Height - 1), and texel Width one row above it.
            var (x, y) = (texel % thumbnail.Width, thumbnail.Height - 1 - texel / thumbnail.Width);
            Assert.Equal(Rgb(texels[texel]), thumbnail.At(x, y)[..3].ToArray());
        });
    }

    /// <summary>The stored text has no byte-order mark, which the reader would take for a fault.</summary>
    private static JsonElement Json(byte[] utf8) => JsonDocument.Parse(utf8).RootElement;

    /// <summary>
    /// Undoes the packing from the outside in: Base64, then gzip, then UTF-16 text holding JSON.
    /// </summary>
    private static JsonElement Unpack(string packed)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress);
        using var text = new StreamReader(gzip, Encoding.Unicode, detectEncodingFromByteOrderMarks: false);
        return JsonDocument.Parse(text.ReadToEnd()).RootElement;
    }

    /// <summary>
    /// Splits a texel into 5 bits of red, 6 of green and 5 of blue, from the highest bit down.
    /// </summary>
    private static byte[] Rgb(ushort texel) =>
        [Widen(texel >> 11, 5), Widen((texel >> 5) & 63, 6), Widen(texel & 31, 5)];

    /// <summary>
    /// Fills the low bits with a copy of the highest ones, so that 0 stays 0 and the largest value
    /// becomes 255. For 5 bits, 16 gives 128 | 4 = 132. A plain shift would stop at 248.
    /// </summary>
    private static byte Widen(int value, int bits) => (byte)((value << (8 - bits)) | (value >> (2 * bits - 8)));
}
