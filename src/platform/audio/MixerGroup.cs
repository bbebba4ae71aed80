using System.Text.Json.Serialization;

namespace Orvane.Platform.Audio;

/// <summary>The sounds of a group share a volume.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<MixerGroup>))]
public enum MixerGroup
{
    Effects,
    Interface,
    Music,
}
