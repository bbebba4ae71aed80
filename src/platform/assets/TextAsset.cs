using System.IO.Compression;

namespace Orvane.Platform;

/// <summary>A UTF-8 text file. One whose name ends in ".gz" is stored compressed.</summary>
public sealed class TextAsset(string text) : IAsset<TextAsset>
{
    public string Text { get; } = text;

    public static TextAsset Load(string address)
    {
        Stream stream = new MemoryStream(ResourceStore.ReadBytes(address));
        if (address.EndsWith(".gz", StringComparison.Ordinal))
            stream = new GZipStream(stream, CompressionMode.Decompress);

        using var reader = new StreamReader(stream);
        return new TextAsset(reader.ReadToEnd());
    }
}
