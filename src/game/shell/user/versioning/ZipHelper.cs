using System.IO.Compression;
using System.Text;

namespace Haldmere.User.DataModules;

/// <summary>Packs a text as the Base64 of the gzip of its UTF-16LE.</summary>
public static class ZipHelper
{
    /// <summary>
    /// The longest text that is unpacked. The largest module that the game writes, a hundred slots whose names are all
    /// escapes, is under 20,000 characters; a gzip of a few hundred kilobytes can unpack to a hundred megabytes, which
    /// the loader would hold, parse and write back.
    /// </summary>
    public const int LONGEST = 1_000_000;

    public static string Compress(string text)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.Unicode.GetBytes(text));

        return Convert.ToBase64String(packed.ToArray());
    }

    /// <exception cref="InvalidDataException">Not gzip, or more than <see cref="LONGEST"/> when unpacked.</exception>
    public static string Decompress(string packed)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress);
        var text = new MemoryStream();
        var buffer = new byte[81920];
        for (int read; (read = gzip.Read(buffer)) > 0;)
        {
            text.Write(buffer, 0, read);
            if (text.Length > LONGEST * sizeof(char))
                throw new InvalidDataException($"It unpacks to more than {LONGEST} characters.");
        }

        return Encoding.Unicode.GetString(text.GetBuffer(), 0, (int)text.Length);
    }
}
