using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvane.Platform;

/// <summary>
/// The compact JSON of plain records, as the player's files hold it. A record is its fields, those of a base class
/// first: the public ones unless marked <see cref="JsonIgnoreAttribute"/>, and the others when marked
/// <see cref="JsonIncludeAttribute"/>. Properties, dictionaries and interfaces are left out. There is no null: an empty
/// text, an empty list or a new record stands in for it. A record needs a constructor without parameters, which may be
/// private, and a key that is missing leaves what that constructor gave the field.
/// </summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        Converters = { new FloatConverter() },
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DescribeRecord } },
    };

    private static readonly JsonSerializerOptions s_UniqueNames = new(s_Options) { AllowDuplicateProperties = false };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), s_Options);

    /// <summary>Writes UTF-8 piece by piece, so a large record is never held as text.</summary>
    public static void Write(Stream stream, object record) =>
        JsonSerializer.Serialize(stream, record, record.GetType(), s_Options);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(ReadOnlySpan<byte> utf8) =>
        JsonSerializer.Deserialize<T>(utf8, OptionsFor(typeof(T))) ?? throw NoRecord();

    /// <summary>Reads UTF-8 bytes, which are never made into a text.</summary>
    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(Stream utf8)
    {
        // Read piece by piece, a list with a format of its own is gathered whole in a buffer of the runtime's shared
        // pool, which keeps it after the read. An array of this read's own goes back to the collector.
        using var bytes = new MemoryStream();
        utf8.CopyTo(bytes);
        return Read<T>(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }

    /// <inheritdoc cref="Read{T}(string)"/>
    public static object Read(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, OptionsFor(type)) ?? throw NoRecord();

    /// <summary>
    /// Reads the first records of a list held in a text, and nothing after them: a list far longer than was wanted
    /// costs no more records than were asked for.
    /// </summary>
    /// <exception cref="JsonException">The text does not begin as a list of such records.</exception>
    public static List<T> ReadFirst<T>(string json, int count)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"A {reader.TokenType} stands where a list of records belongs.");

        var records = new List<T>();
        while (records.Count < count && reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            records.Add(JsonSerializer.Deserialize<T>(ref reader, OptionsFor(typeof(T))) ?? throw NoRecord());
        return records;
    }

    private static JsonSerializerOptions OptionsFor(Type type) =>
        type.IsDefined(typeof(UniqueNamesAttribute), inherit: false) ? s_UniqueNames : s_Options;

    private static JsonException NoRecord() => new("The text holds null in place of a record.");

    private static void DescribeRecord(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object)
            return;

        if (!record.Type.IsValueType)
            record.CreateObject ??= () => Blank(record.Type);

        foreach (var member in record.Properties.ToArray())
        {
            if (member is { Get: not null, AttributeProvider: FieldInfo field } && CanStore(field.FieldType))
                DescribeField(member, field);
            else
                record.Properties.Remove(member);
        }
    }

    private static void DescribeField(JsonPropertyInfo member, FieldInfo field)
    {
        member.Order = Depth(field.DeclaringType);
        if (field.DeclaringType == typeof(Vector2) || field.DeclaringType == typeof(Vector3))
            member.Name = field.Name.ToLowerInvariant();

        if (field.IsInitOnly)
            member.Set = field.SetValue;

        // Numbers keep the serializer's own accessors, which do not box: a canvas has half a million of them.
        if (field.FieldType.IsValueType)
            return;

        member.Get = owner => WithoutNulls(field.GetValue(owner), field.FieldType);
        member.Set = (owner, value) => field.SetValue(owner, WithoutNulls(value, field.FieldType));
    }

    private static bool CanStore(Type type) =>
        !type.IsAbstract && !type.IsAssignableTo(typeof(IDictionary)) && !type.IsAssignableTo(typeof(Delegate));

    private static int Depth(Type? type) => type == null ? 0 : 1 + Depth(type.BaseType);

    private static object WithoutNulls(object? value, Type type)
    {
        if (value is not (IList list and IEnumerable<object?> items) || !items.Contains(null))
            return value ?? Blank(type);

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var copy = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(type, list)!);
        for (var i = 0; i < copy.Count; i++)
            copy[i] ??= Blank(itemType);
        return copy;
    }

    private static object Blank(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>The most bytes that <see cref="FormatNumber"/> writes.</summary>
    public const int MOST_NUMBER_BYTES = 16;

    public static void WriteNumber(Utf8JsonWriter writer, float value)
    {
        Span<byte> token = stackalloc byte[MOST_NUMBER_BYTES];
        writer.WriteRawValue(token[..FormatNumber(value, token)], skipInputValidation: true);
    }

    /// <summary>
    /// Writes a number as every record has it: a whole one without a fraction, any other in its shortest digits, and
    /// an infinity or a NaN, for which JSON has no number, as a text.
    /// </summary>
    /// <returns>How many bytes it wrote.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int FormatNumber(float value, Span<byte> utf8)
    {
        // Most of a canvas is whole numbers, and the search for a float's shortest digits is slowest on those.
        int written;
        if (BitConverter.SingleToInt32Bits((int)value) == BitConverter.SingleToInt32Bits(value))
            ((int)value).TryFormat(utf8, out written, default, CultureInfo.InvariantCulture);
        else if (float.IsFinite(value))
            value.TryFormat(utf8, out written, default, CultureInfo.InvariantCulture);
        else
        {
            utf8[0] = (byte)'"';
            value.TryFormat(utf8[1..], out written, default, CultureInfo.InvariantCulture);
            utf8[++written] = (byte)'"';
            written++;
        }

        return written;
    }

    /// <summary>Reads what <see cref="WriteNumber"/> writes.</summary>
    /// <exception cref="JsonException">The token is neither.</exception>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float ReadNumber(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.String
        && float.TryParse(reader.GetString(), CultureInfo.InvariantCulture, out var named) ? named
        : reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number) ? number
        : throw new JsonException($"A {reader.TokenType} stands where a number belongs.");

    /// <summary>
    /// Marks a record whose text names no field twice, in any object of it: such a text is refused. A list that a
    /// stranger names over and over would otherwise be read to its bound each time, to keep only the last.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
    public sealed class UniqueNamesAttribute : Attribute;

    /// <summary>
    /// Marks a list of which no more than the first items are read, or the last; the rest are passed over as the reader
    /// comes to them, whatever they hold. A list is written whole. A list of numbers, such as one for each cell of a
    /// canvas, also skips the serializer's work for each of them.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class MostItemsAttribute(int count) : JsonConverterAttribute
    {
        public int Count { get; } = count;

        /// <summary>Whether the last items are read, rather than the first.</summary>
        public bool Last { get; init; }

        public override JsonConverter CreateConverter(Type typeToConvert) =>
            typeToConvert == typeof(float[]) ? new NumberList(Count, Last)
            : typeToConvert.IsSZArray ? (JsonConverter)Activator.CreateInstance(
                typeof(RecordList<>).MakeGenericType(typeToConvert.GetElementType()!), Count, Last)!
            : throw new InvalidOperationException($"A {typeToConvert.Name} is not an array, so it has no items.");
    }

    private sealed class NumberList(int most, bool last) : JsonConverter<float[]>
    {
        public override float[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonLists.Read(ref reader, ReadNumber, "numbers", most, last: last);

        public override void Write(Utf8JsonWriter writer, float[] numbers, JsonSerializerOptions options) =>
            JsonLists.Write(writer, numbers, MOST_NUMBER_BYTES, FormatNumber);
    }

    private sealed class RecordList<T>(int most, bool last) : JsonConverter<T[]>
    {
        public override T[] Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonLists.Read(
                ref reader, (ref item) => JsonSerializer.Deserialize<T>(ref item, options)!, "records", most, last: last);

        // The attribute marks the field and not the type, so the serializer writes the list as any other.
        public override void Write(Utf8JsonWriter writer, T[] items, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, items, options);
    }

    private sealed class FloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadNumber(ref reader);

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
            WriteNumber(writer, value);
    }
}
