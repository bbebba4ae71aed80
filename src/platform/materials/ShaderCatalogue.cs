/*
 * Reads a JSON object of named entries into a dictionary and looks records up in it; Shader and
 * Material each bring a record type of their own, and Find asks ResourceStore for the catalogue on
 * each call.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Platform;

/// <summary>A file of the shader folder that describes one thing under each name.</summary>
internal sealed class ShaderCatalogue<TEntry>(Dictionary<string, TEntry> entries) : IAsset<ShaderCatalogue<TEntry>>
{
    /// <summary>
    /// Strict is read-only, so the converter, which lets enums be written by name, goes into a
    /// copy.
    /// </summary>
    private static readonly JsonSerializerOptions s_Options = new(JsonSerializerOptions.Strict)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Dictionary<string, TEntry> m_Entries = entries;

    public static ShaderCatalogue<TEntry> Load(string address) =>
        new(JsonSerializer.Deserialize<Dictionary<string, TEntry>>(ResourceStore.ReadBytes(address), s_Options)!);

    public static TEntry Find(string file, string name)
    {
        var address = Shader.FOLDER + file;
        return ResourceStore.Load<ShaderCatalogue<TEntry>>(address).m_Entries.TryGetValue(name, out var entry)
            ? entry
            : throw new ContentException(address, $"nothing is named \"{name}\".");
    }
}
