/*
 * Sorts colour stops by time once, on construction, then walks them on each evaluation to blend
 * the neighbours of a time. The JSON converter builds through the same constructor, so a list read
 * in any order ends up sorted.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Platform;

public readonly record struct GradientStop(float Time, Color Color);

/// <summary>Colours blended between stops; white without any. In JSON it is the list of its stops.</summary>
[JsonConverter(typeof(Converter))]
public sealed class Gradient(params IEnumerable<GradientStop> stops)
{
    /// <summary>
    /// The sort is stable, so stops of equal time keep their given order, and the last of them
    /// holds from that time on.
    /// </summary>
    private readonly GradientStop[] m_Stops = [.. stops.OrderBy(stop => stop.Time)];

    /// <summary>The colours at even distances from time 0 to time 1.</summary>
    public static Gradient Through(params Color[] colors) =>
        new(colors.Select((color, i) => new GradientStop(i / MathF.Max(1, colors.Length - 1), color)));

    public Color Evaluate(float time)
    {
        if (m_Stops.Length == 0)
            return Color.White;

        var before = m_Stops[0];
        foreach (var stop in m_Stops.AsSpan(1))
        {
            // Stops at 0.2 and 0.6 give a fraction of 0.25 at time 0.3. The second test keeps
            // stops of equal time from dividing by zero.
            if (time < stop.Time && before.Time < stop.Time)
                return Color.Lerp(before.Color, stop.Color, (time - before.Time) / (stop.Time - before.Time));
            before = stop;
        }

        return before.Color;
    }

    private sealed class Converter : JsonConverter<Gradient>
    {
        public override Gradient Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<GradientStop[]>(ref reader, JsonSerializerOptions.Strict)!);

        public override void Write(Utf8JsonWriter writer, Gradient value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.m_Stops);
    }
}
