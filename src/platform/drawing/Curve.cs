using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Platform;

/// <summary>A point of a curve, with the slopes at which the curve arrives at it and leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>
/// A smooth line through its keys, level before the first and after the last. In JSON it is the list of its keys.
/// </summary>
[JsonConverter(typeof(Converter))]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] m_Keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>A straight line from one value at time 0 to another at time 1.</summary>
    public static Curve Linear(float from = 0, float to = 1) =>
        new(new CurveKey(0, from, to - from, to - from), new CurveKey(1, to, to - from, to - from));

    /// <summary>An S from one value at time 0 to another at time 1.</summary>
    public static Curve Smooth(float from = 0, float to = 1) => new(new CurveKey(0, from), new CurveKey(1, to));

    public float Evaluate(float time)
    {
        if (m_Keys.Length == 0)
            return 0;

        for (var i = 0; i < m_Keys.Length; i++)
        {
            if (time < m_Keys[i].Time)
                return i == 0 ? m_Keys[0].Value : Hermite(m_Keys[i - 1], m_Keys[i], time);
        }

        return m_Keys[^1].Value;
    }

    private static float Hermite(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * rest * (from.OutTangent * rest - to.InTangent * t);
    }

    private sealed class Converter : JsonConverter<Curve>
    {
        public override Curve Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(JsonSerializer.Deserialize<CurveKey[]>(ref reader, JsonSerializerOptions.Strict)!);

        public override void Write(Utf8JsonWriter writer, Curve value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.m_Keys);
    }
}
