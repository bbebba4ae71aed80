using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Orvane.Platform;

/// <summary>
/// Long lists of small items in the JSON that the serializer gives them, each read or written in one pass of code that
/// is compiled in full at its first call. For a canvas, the serializer's own work for each item was most of a save.
/// </summary>
public static class JsonLists
{
    /// <summary>Reads one item, from the token that the reader stands on.</summary>
    public delegate T ItemReader<out T>(ref Utf8JsonReader reader);

    /// <returns>How many bytes it wrote.</returns>
    public delegate int ItemWriter<in T>(T item, Span<byte> utf8);

    /// <summary>
    /// Reads the first items of a list and passes over the rest unread, whatever they hold. A file from a stranger can
    /// pack millions of items into a few kilobytes, and holding them all would cost many times what the text weighs.
    /// </summary>
    /// <param name="what">What the list holds, for the error.</param>
    /// <param name="most">How many items are read.</param>
    /// <param name="expected">How many items the list is likely to hold.</param>
    /// <exception cref="JsonException">The reader does not stand on a list.</exception>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static T[] Read<T>(
        ref Utf8JsonReader reader, ItemReader<T> readItem, string what, int most, int expected = 0)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"A {reader.TokenType} stands where a list of {what} belongs.");

        var items = new List<T>(Math.Min(expected, most));
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (items.Count < most)
                items.Add(readItem(ref reader));
            else
                reader.Skip();
        }

        return [.. items];
    }

    /// <param name="mostBytesAnItem">The most that <paramref name="writeItem"/> writes for one item.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Write<T>(Utf8JsonWriter writer, T[] items, int mostBytesAnItem, ItemWriter<T> writeItem)
    {
        var text = new byte[items.Length * (mostBytesAnItem + 1) + 2];
        var length = 0;
        text[length++] = (byte)'[';
        foreach (var item in items)
        {
            if (length > 1)
                text[length++] = (byte)',';
            length += writeItem(item, text.AsSpan(length));
        }

        text[length++] = (byte)']';
        writer.WriteRawValue(text.AsSpan(0, length), skipInputValidation: true);
    }
}
