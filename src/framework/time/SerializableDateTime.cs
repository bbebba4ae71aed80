using System.Text.Json.Serialization;

namespace Orvane.Framework.Core.Serialization;

/// <summary>A date and time that is stored as its ticks. Whether it was local or universal is not kept.</summary>
public record struct SerializableDateTime
{
    // The name is a key of the save file.
    [JsonInclude]
    public long _ticks;

    public SerializableDateTime(DateTime dateTime) => _ticks = dateTime.Ticks;

    [JsonIgnore]
    public readonly DateTime DateTime => new(_ticks);

    /// <summary>False for ticks outside the dates that <see cref="DateTime"/> can hold, which it throws on.</summary>
    [JsonIgnore]
    public readonly bool IsDate => _ticks >= DateTime.MinValue.Ticks && _ticks <= DateTime.MaxValue.Ticks;

    public static implicit operator DateTime(SerializableDateTime value) => value.DateTime;

    public override readonly string ToString() => DateTime.ToString();
}
