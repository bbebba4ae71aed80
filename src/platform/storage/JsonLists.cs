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

    // How many items the file gave for each list that was read only in part, for as long as the list is kept.
    private static readonly ConditionalWeakTable<Array, StrongBox<int>> s_Listed = [];

    /// <summary>
    /// Reads the first items of a list, or the last, and passes over the rest unread, whatever they hold. A file from a
    /// stranger can pack millions of items into a few kilobytes, and holding them all would cost many times what the
    /// text weighs.
    /// </summary>
    /// <param name="what">What the list holds, for the error.</param>
    /// <param name="most">How many items are read.</param>
    /// <param name="expected">How many items the list is likely to hold.</param>
    /// <param name="last">Whether the last items are read, rather than the first.</param>
    /// <exception cref="JsonException">The reader does not stand on a list.</exception>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static T[] Read<T>(
        ref Utf8JsonReader reader, ItemReader<T> readItem, string what, int most, int expected = 0, bool last = false)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"A {reader.TokenType} stands where a list of {what} belongs.");

        var first = last ? Math.Max(0, CountAhead(reader) - most) : 0;
        var items = new List<T>(Math.Min(expected, most));
        var listed = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (listed++ >= first && items.Count < most)
                items.Add(readItem(ref reader));
            else
                reader.Skip();
        }

        T[] read = [.. items];
        if (listed > read.Length)
            s_Listed.AddOrUpdate(read, new StrongBox<int>(listed));
        return read;
    }

    /// <summary>How many items the file gave for a list that <see cref="Read"/> read, or the list's own length.</summary>
    public static int Listed(Array items) => s_Listed.TryGetValue(items, out var listed) ? listed.Value : items.Length;

    // The reader is a copy, so the list is still to be read. Passing over items costs next to nothing.
    private static int CountAhead(Utf8JsonReader reader)
    {
        var count = 0;
        for (; reader.Read() && reader.TokenType != JsonTokenType.EndArray; count++)
            reader.Skip();
        return count;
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
