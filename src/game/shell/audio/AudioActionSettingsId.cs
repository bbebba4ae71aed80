using System.Text.Json;
using System.Text.Json.Serialization;

namespace Music;

/// <summary>Names a sound by its number in the audio settings. In JSON it is the number alone.</summary>
[JsonConverter(typeof(Converter))]
public sealed class AudioActionSettingsId(int actionId = AudioActionSettingsId.NONE)
{
    public const int NONE = -1;

    public int GetId() => actionId;

    private sealed class Converter : JsonConverter<AudioActionSettingsId>
    {
        public override AudioActionSettingsId Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetInt32());

        public override void Write(Utf8JsonWriter writer, AudioActionSettingsId value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value.GetId());
    }
}
