/*
 * Converts time spans to and from JSON through a converter nested in the struct, which the
 * attribute puts in charge. Reading chooses by the first token: an object goes to ReadTicks, while
 * a text is split and ReadPiece turns each piece into a span for the sum. Writing has one form, a
 * text in seconds.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Framework.Core.Serialization;

/// <summary>
/// A span of time in a settings file, where it reads like "90s", "30m" or "1d 12h", or as its count of ticks, such as
/// { "_ticks": 600000000 } for a minute.
/// </summary>
[JsonConverter(typeof(Converter))]
public readonly record struct SerializableTimeSpan(TimeSpan TimeSpan)
{
    public static implicit operator TimeSpan(SerializableTimeSpan value) => value.TimeSpan;

    public override string ToString() => TimeSpan.ToString();

    private sealed class Converter : JsonConverter<SerializableTimeSpan>
    {
        private const string TICKS = "_ticks";

        public override SerializableTimeSpan Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.StartObject)
                return new SerializableTimeSpan(TimeSpan.FromTicks(ReadTicks(ref reader)));

            var total = TimeSpan.Zero;
            // Pieces add up, so "1d 12h" gives 36 hours. An empty text or a double space yields an
            // empty piece, which ReadPiece rejects.
            foreach (var piece in (reader.GetString() ?? "").Split(' '))
                total += ReadPiece(piece);

            return new SerializableTimeSpan(total);
        }

        /// <summary>
        /// A minute and a half becomes "90s", whichever form it was read from.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, SerializableTimeSpan value, JsonSerializerOptions options) =>
            writer.WriteStringValue(FormattableString.Invariant($"{value.TimeSpan.TotalSeconds}s"));

        private static long ReadTicks(ref Utf8JsonReader reader)
        {
            // Each Read moves on one token, so the order of the tests is the order in the file.
            // The last must stop on the closing brace, where the serializer expects a converter to
            // leave the reader.
            if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName || !reader.ValueTextEquals(TICKS)
                || !reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out var ticks)
                || !reader.Read() || reader.TokenType != JsonTokenType.EndObject)
            {
                throw new JsonException($"A time span as an object holds \"{TICKS}\" and nothing else.");
            }

            return ticks;
        }

        private static TimeSpan ReadPiece(ReadOnlySpan<char> piece)
        {
            // Allows "1.5h", which is 90 minutes, but no sign, exponent or inner space.
            const NumberStyles UNSIGNED = NumberStyles.AllowDecimalPoint;
            if (piece is not [.. var digits, var unit and ('d' or 'h' or 'm' or 's')]
                || !double.TryParse(digits, UNSIGNED, CultureInfo.InvariantCulture, out var count))
            {
                throw new JsonException($"\"{piece}\" is not a time span such as \"90s\", \"30m\" or \"1d 12h\".");
            }

            return unit switch
            {
                'd' => TimeSpan.FromDays(count),
                'h' => TimeSpan.FromHours(count),
                'm' => TimeSpan.FromMinutes(count),
                _ => TimeSpan.FromSeconds(count),
            };
        }
    }
}
