using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Orvane.Game;

/// <summary>The bytes of a stored record: its UTF-8 text, by itself or as the only entry of a zip archive.</summary>
internal static class RecordFormat
{
    // A full canvas is about 5 MB of text. Archives also come from strangers, and a small one can unpack to gigabytes.
    private const int MOST_UNPACKED_BYTES = 16 * 1024 * 1024;

    public static byte[] Encode(object record) => Encoding.UTF8.GetBytes(
        IsPlainText(record.GetType())
            ? Convert.ToString(record, CultureInfo.InvariantCulture)!
            : RecordJson.Write(record));

    /// <summary>An empty text is no record.</summary>
    public static T? Decode<T>(ReadOnlySpan<byte> bytes)
    {
        var text = WithoutByteOrderMark(bytes);
        if (text.IsEmpty)
            return default;

        return IsPlainText(typeof(T))
            ? (T)Convert.ChangeType(Encoding.UTF8.GetString(text), typeof(T), CultureInfo.InvariantCulture)
            : RecordJson.Read<T>(text);
    }

    public static byte[] Zip(string entryName, object record) => Zip(entryName, entry =>
    {
        if (IsPlainText(record.GetType()))
            entry.Write(Encode(record));
        else
            RecordJson.Write(entry, record);
    });

    /// <summary>Packs a record's UTF-8 text as it is read, so that a large one is never held whole.</summary>
    public static byte[] Zip(string entryName, Stream text) => Zip(entryName, text.CopyTo);

    private static byte[] Zip(string entryName, Action<Stream> write)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // The fastest level packs a full canvas in a quarter of the time, into a file two thirds bigger. The player
            // waits for a save, and the disk has room.
            using var entry = archive.CreateEntry(entryName, CompressionLevel.Fastest).Open();
            write(entry);
            entry.Write("\n"u8);
        }

        return bytes.ToArray();
    }

    /// <summary>Reads the first entry, whatever its name.</summary>
    public static T? Unzip<T>(byte[] bytes)
    {
        using var archive = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
        var entry = archive.Entries.FirstOrDefault() ?? throw new InvalidDataException("The archive is empty.");
        if (entry.Length is < 0 or > MOST_UNPACKED_BYTES)
            throw new InvalidDataException($"The archive holds more than {MOST_UNPACKED_BYTES} bytes.");

        // No more is read than the archive declares, so it gains nothing by understating its size.
        var text = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(text);
        return Decode<T>(WithoutByteOrderMark(text).TrimEnd((byte)'\n'));
    }

    private static bool IsPlainText(Type type) => type == typeof(string) || type.IsPrimitive;

    private static ReadOnlySpan<byte> WithoutByteOrderMark(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, .. var text] => text,
        [0xFF, 0xFE, .. var text] => Encoding.UTF8.GetBytes(Encoding.Unicode.GetString(text)),
        [0xFE, 0xFF, .. var text] => Encoding.UTF8.GetBytes(Encoding.BigEndianUnicode.GetString(text)),
        _ => bytes,
    };
}
