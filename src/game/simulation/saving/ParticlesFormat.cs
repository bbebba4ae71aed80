/*
 * Converts the particle array to and from JSON by hand, one record at a time. JsonLists walks the
 * list and calls back here: WriteParticle puts one record as UTF-8 into a span, and ReadParticle
 * takes one from the reader. The keys appear in the written literals, in Key and in the switch of
 * ReadParticle, so a new or renamed field of ParticleSave must be changed in all three, and in
 * MOST_BYTES_A_PARTICLE.
 */
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Gameplay;

/// <summary>
/// The particles of a canvas in the JSON that the serializer would write for them, but without its work for each of
/// the 57,600 records.
/// </summary>
internal sealed class ParticlesFormat : JsonConverter<ParticleSave[]>
{
    // Seven keys with their quotes, colons and braces, four numbers of a byte and three of a float.
    private const int MOST_BYTES_A_PARTICLE = 37 + 4 * 3 + 3 * RecordJson.MOST_NUMBER_BYTES;

    /// <summary>
    /// The serializer's option for duplicate properties picks the callback, so this converter is as
    /// strict about repeated names as its options ask.
    /// </summary>
    public override ParticleSave[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        JsonLists.Read<ParticleSave>(ref reader, options.AllowDuplicateProperties ? ReadParticle : ReadParticleOnce,
            "particles", most: ParticleGrid.CELL_COUNT, expected: ParticleGrid.CELL_COUNT);

    public override void Write(Utf8JsonWriter writer, ParticleSave[] particles, JsonSerializerOptions options) =>
        JsonLists.Write(writer, particles, MOST_BYTES_A_PARTICLE, WriteParticle);

    /// <summary>
    /// Each call writes behind the text so far and returns the bytes it added, so the running
    /// length is both the next position and the result. The span needs room for
    /// MOST_BYTES_A_PARTICLE at worst.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int WriteParticle(ParticleSave particle, Span<byte> text)
    {
        var length = Write(text, "{\"Id\":"u8);
        length += Write(text[length..], particle.Id);
        length += Write(text[length..], ",\"C\":"u8);
        length += Write(text[length..], particle.C);
        length += Write(text[length..], ",\"M\":"u8);
        length += RecordJson.FormatNumber(particle.M, text[length..]);
        length += Write(text[length..], ",\"V\":"u8);
        length += Write(text[length..], particle.V);
        length += Write(text[length..], ",\"D\":"u8);
        length += Write(text[length..], particle.D);
        length += Write(text[length..], ",\"T\":"u8);
        length += RecordJson.FormatNumber(particle.T, text[length..]);
        length += Write(text[length..], ",\"L\":"u8);
        length += RecordJson.FormatNumber(particle.L, text[length..]);
        length += Write(text[length..], "}"u8);
        return length;
    }

    private static int Write(Span<byte> text, ReadOnlySpan<byte> key)
    {
        key.CopyTo(text);
        return key.Length;
    }

    /// <summary>
    /// Fills the digits from the right: 207 has length 3 and gets 7, 0, then 2. Zero still takes
    /// one digit.
    /// </summary>
    private static int Write(Span<byte> text, byte number)
    {
        var length = number >= 100 ? 3 : number >= 10 ? 2 : 1;
        for (var digit = length - 1; digit >= 0; digit--, number /= 10)
            text[digit] = (byte)('0' + (number % 10));
        return length;
    }

    /// <summary>
    /// These two wrappers fix the flag, because the callback that JsonLists takes has only the
    /// reader as its parameter.
    /// </summary>
    private static ParticleSave ReadParticle(ref Utf8JsonReader reader) => ReadParticle(ref reader, namesOnce: false);

    private static ParticleSave ReadParticleOnce(ref Utf8JsonReader reader) => ReadParticle(ref reader, namesOnce: true);

    // As with any record, a key that is missing keeps the default and an unknown one is passed over. Of two equal keys
    // the last holds, unless the options refuse a name given twice.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ParticleSave ReadParticle(ref Utf8JsonReader reader, bool namesOnce)
    {
        // A null in the list also ends here, as its token is not the start of an object.
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A {reader.TokenType} stands where a particle belongs.");

        var particle = default(ParticleSave);
        var named = 0;
        // Stops on the object's closing brace and leaves the reader there, on the last token of
        // the record.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = Key(ref reader);
            // Unknown keys all come back as a blank, so tracking them would make two different
            // ones look like a repetition.
            if (namesOnce && key != ' ')
            {
                // One bit for each letter: C is bit 2 and V is bit 21, so all seven fit into an
                // int.
                var bit = 1 << (key - 'A');
                named = (named & bit) == 0 ? named | bit : throw new JsonException("A particle names a key twice.");
            }

            // Moves from the name to its value, which is why the key had to be taken before.
            reader.Read();
            switch (key)
            {
                case 'I': particle.Id = ReadByte(ref reader); break;
                case 'C': particle.C = ReadByte(ref reader); break;
                case 'M': particle.M = RecordJson.ReadNumber(ref reader); break;
                case 'V': particle.V = ReadByte(ref reader); break;
                case 'D': particle.D = ReadByte(ref reader); break;
                case 'T': particle.T = RecordJson.ReadNumber(ref reader); break;
                case 'L': particle.L = RecordJson.ReadNumber(ref reader); break;
                // Steps over a whole nested object or array, so that its inner names are not taken
                // for the particle's.
                default: reader.Skip(); break;
            }
        }

        return particle;
    }

    /// <summary>
    /// Matches the full name and its case: "Id" gives I, while "I", "id" or "Cx" count as unknown.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static char Key(ref Utf8JsonReader reader)
    {
        // An escaped key is rare enough to be unescaped first.
        var key = reader.ValueIsEscaped ? Encoding.UTF8.GetBytes(reader.GetString()!) : reader.ValueSpan;
        return key switch
        {
            [(byte)'I', (byte)'d'] => 'I',
            [var name and ((byte)'C' or (byte)'M' or (byte)'V' or (byte)'D' or (byte)'T' or (byte)'L')] => (char)name,
            _ => ' ',
        };
    }

    /// <summary>
    /// The token type is tested first because TryGetByte throws an InvalidOperationException on
    /// anything but a number. For 256, -1 or 1.5 it returns false, which becomes a JsonException
    /// here.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte ReadByte(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number && reader.TryGetByte(out var value)
            ? value
            : throw new JsonException($"A particle holds a {reader.TokenType} where a number from 0 to 255 belongs.");
}
