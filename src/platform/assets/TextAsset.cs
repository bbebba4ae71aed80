namespace Orvane.Platform;

/// <summary>A UTF-8 text file. One whose name ends in ".gz" is stored compressed.</summary>
public sealed class TextAsset(string text) : IAsset<TextAsset>
{
    public string Text { get; } = text;

    public static TextAsset Load(string address) => ResourceStore.Read(address, stream =>
    {
        using var reader = new StreamReader(stream);
        return new TextAsset(reader.ReadToEnd());
    });
}
