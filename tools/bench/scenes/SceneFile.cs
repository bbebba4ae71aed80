/*
 * Loads a JSON file into named materials and the scenes that use them, and builds the simulation's
 * tables from the materials. Read parses both lists with shared options, whose converters turn a
 * string into a material reference and a short array into a Fill; BuildTables then resolves
 * references by name. The converters only read, so writing throws.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Haldmere.Settings;
using Orvane.Gameplay;

namespace Orvane.Bench;

/// <summary>A table of materials and scenes made of them. See docs/simulation.md for the format.</summary>
public sealed class SceneFile(OrderedDictionary<string, MaterialSettings> materials, Scene[] scenes)
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        Converters = { new MaterialNameConverter(), new FillConverter() },
    };

    public OrderedDictionary<string, MaterialSettings> Materials => materials;

    public Scene[] Scenes => scenes;

    public static SceneFile Read(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        // Lazy: the entries are deserialized when the dictionary below is filled, which must
        // happen before json is disposed. A repeated name makes that fill throw.
        var materials = json.RootElement.GetProperty(nameof(Materials)).EnumerateArray().Select(material =>
            KeyValuePair.Create(
                material.GetProperty(nameof(MaterialSettings.Name)).GetString()!,
                material.Deserialize<MaterialSettings>(s_Options)!));
        var scenes = json.RootElement.GetProperty(nameof(Scenes)).Deserialize<Scene[]>(s_Options)!;
        return new SceneFile(new(materials), scenes);
    }

    /// <summary>
    /// Materials go in file order, and a reference to an unknown name yields null.
    /// </summary>
    public MaterialTables BuildTables() =>
        new(materials.Values, reference => materials.GetValueOrDefault(reference.ToString()));

    private sealed class MaterialNameConverter : JsonConverter<MaterialSettingsID>
    {
        public override MaterialSettingsID Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, MaterialSettingsID value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }

    private sealed class FillConverter : JsonConverter<Fill>
    {
        public override Fill Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // Expects name, x, y, width, height, as in ["Sand", 2, 3, 10, 5]; a shorter array
            // throws, and further elements are ignored.
            var fill = JsonElement.ParseValue(ref reader);
            return new Fill(
                fill[0].GetString()!, fill[1].GetInt32(), fill[2].GetInt32(), fill[3].GetInt32(), fill[4].GetInt32());
        }

        public override void Write(Utf8JsonWriter writer, Fill value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}
