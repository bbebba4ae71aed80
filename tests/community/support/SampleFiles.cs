using System.Buffers.Binary;
using System.Buffers.Text;
using System.IO.Compression;
using System.Text;

namespace Orvane.Community.Tests;

public static class SampleFiles
{
    public const string GRID = """{"Particles":[{"Id":3,"V":{"x":0,"y":1}},{"Id":0}],"ThermalView":false}""" + "\n";

    /// <summary>One pixel.</summary>
    public static byte[] Png => Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGP4tMMbAASVAfZTLohQAAAAAElFTkSuQmCC");

    /// <summary>A PNG whose header claims this size.</summary>
    public static byte[] PngOfSize(int width, int height)
    {
        var png = Png;
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    public static byte[] Zip(params string[] entries)
    {
        using var file = new MemoryStream();
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        {
            foreach (var (index, text) in entries.Index())
            {
                using var entry = archive.CreateEntry($"{index}.dat").Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }

        return file.ToArray();
    }

    /// <summary>A valid grid, padded to unpack to this many bytes.</summary>
    public static byte[] ZipOfSize(int unpackedBytes, string grid = GRID) => Zip(grid.PadLeft(unpackedBytes));

    /// <summary>A grid of this many particles, each of them as short as one can be.</summary>
    public static string GridOf(int particles) =>
        $$"""{"Particles":[{{string.Join(',', Enumerable.Repeat("{}", particles))}}]}""" + "\n";

    /// <summary>Rewrites the unpacked size in the directory of a zip with one entry.</summary>
    public static byte[] Claiming(this byte[] zip, int unpackedBytes)
    {
        var directory = zip.AsSpan().LastIndexOf("PK\u0001\u0002"u8);
        BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(directory + 24), unpackedBytes);
        return zip;
    }

    public static string AsImageData(this byte[] file) => "image/png." + Base64Url.EncodeToString(file);

    public static string AsLevelData(this byte[] file) => "application/zip." + Base64Url.EncodeToString(file);
}
