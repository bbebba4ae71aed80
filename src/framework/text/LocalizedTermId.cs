using System.Text.Json;
using System.Text.Json.Serialization;

namespace Utils;

/// <summary>Names a localised text. In JSON it is the term alone.</summary>
[JsonConverter(typeof(Converter))]
public sealed class LocalizedTermId(string termId = "")
{
    public string GetTerm() => termId;

    public string GetTranslation() => Localization.Translate(termId);

    public override string ToString() => termId;

    private sealed class Converter : JsonConverter<LocalizedTermId>
    {
        public override LocalizedTermId Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, LocalizedTermId value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.GetTerm());
    }
}
