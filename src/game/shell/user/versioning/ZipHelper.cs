using System.IO.Compression;
using System.Text;

namespace Haldmere.User.DataModules;

/// <summary>Packs a text as the Base64 of the gzip of its UTF-16LE.</summary>
public static class ZipHelper
{
    public static string Compress(string text)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.Unicode.GetBytes(text));

        return Convert.ToBase64String(packed.ToArray());
    }

    public static string Decompress(string packed)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress);
        var text = new MemoryStream();
        gzip.CopyTo(text);
        return Encoding.Unicode.GetString(text.ToArray());
    }
}
