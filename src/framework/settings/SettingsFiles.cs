using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Utils;

namespace Haldmere.Settings;

/// <summary>
/// Reads the files of the settings tree. They are written by hand, so comments and trailing commas are welcome, and
/// anything that looks like a slip of the pen is an error that names the file.
/// </summary>
internal static class SettingsFiles
{
    private const string EXTENSION = ".json";

    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers } },
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new ReferenceConverters() },
    };

    // A reference may lead to a record that is read later, so all are checked at the end of a load.
    private static readonly List<(string Address, object Reference)> s_References = [];
    private static string s_CurrentAddress = "";

    public static string AddressOf(string path) => path + EXTENSION;

    public static string[] NamesIn(string folder) =>
        [.. ResourceStore.List(folder, EXTENSION).Select(address => Path.GetFileNameWithoutExtension(address))];

    /// <returns>Null when there is no such file.</returns>
    public static T? Read<T>(string path) where T : SettingsAsset
    {
        s_CurrentAddress = AddressOf(path);
        if (!ResourceStore.Exists(s_CurrentAddress))
            return null;

        try
        {
            // As a stream, because that skips the byte order mark which some editors write.
            using var file = new MemoryStream(ResourceStore.ReadBytes(s_CurrentAddress));
            return JsonSerializer.Deserialize<T>(file, s_Options) ?? throw new JsonException("It holds no record.");
        }
        catch (JsonException exception)
        {
            throw new ContentException(s_CurrentAddress, $"line {exception.LineNumber + 1 ?? 1}: {exception.Message}");
        }
    }

    public static void ForgetReferences() => s_References.Clear();

    public static void CheckReferences()
    {
        foreach (var (address, reference) in s_References)
        {
            if (!Resolves(reference))
                Report(address, $"the {reference.GetType().Name} \"{reference}\" leads nowhere.");
        }

        ForgetReferences();
    }

    public static void Report(string address, string problem) =>
        Log.Error(new ContentException(address, problem).Message);

    private static bool Resolves(object reference) => reference switch
    {
        SettingsIDBase id => id.Resolves,
        INumberedReference number => number.Resolves,
        AssetReference asset => Template.Exists(asset.Address) || ResourceStore.Exists(asset.Address),
        _ => Localization.Terms.ContainsKey(((LocalizedTermId)reference).GetTerm()),
    };

    /// <summary>The serializer would skip a key that names a computed property without a word.</summary>
    private static void DropComputedMembers(JsonTypeInfo type)
    {
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            if (type.Properties[i] is { Set: null, AssociatedParameter: null })
                type.Properties.RemoveAt(i);
        }
    }

    private sealed class ReferenceConverters : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsSubclassOf(typeof(SettingsIDBase))
            || type.IsAssignableTo(typeof(INumberedReference))
            || type.IsAssignableTo(typeof(AssetReference))
            || type == typeof(LocalizedTermId);

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(ReferenceConverter<>).MakeGenericType(type))!;
    }

    /// <summary>Builds an id, an asset reference or a term from its key, and notes it for the check.</summary>
    private sealed class ReferenceConverter<T> : JsonConverter<T> where T : class
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            object key = type.IsAssignableTo(typeof(INumberedReference)) ? reader.GetInt32() : reader.GetString()!;
            var reference = (T)Activator.CreateInstance(type, key)!;
            if (key is not "")
                s_References.Add((s_CurrentAddress, reference));

            return reference;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
