using System.Runtime.InteropServices;
using System.Text.Json;

namespace Orvane.Community;

/// <summary>
/// Whether each object of a JSON text gives each of its names once. A reader that keeps the last of two equal names
/// still reads every copy of a list that a level names over and over, and a few megabytes can name one a hundred
/// thousand times.
/// </summary>
internal static class UniqueNames
{
    private const int FEW_NAMES = 8;

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static bool Hold(ReadOnlyMemory<byte> json)
    {
        // The names of every object that is still open, the inner ones last. A name points into the text, or where it
        // holds an escape, to its plain form in the other list.
        var names = new List<Name>();
        var unescaped = new List<byte>();
        var open = new Stack<(int Names, int Unescaped)>();
        var order = new NameOrder(json, unescaped);

        var reader = new Utf8JsonReader(json.Span);
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    open.Push((names.Count, unescaped.Count));
                    break;
                case JsonTokenType.PropertyName:
                    names.Add(Read(ref reader, unescaped));
                    break;
                case JsonTokenType.EndObject:
                    var (first, firstUnescaped) = open.Pop();
                    if (HasTwice(CollectionsMarshal.AsSpan(names)[first..], order))
                        return false;
                    names.RemoveRange(first, names.Count - first);
                    unescaped.RemoveRange(firstUnescaped, unescaped.Count - firstUnescaped);
                    break;
            }
        }

        return true;
    }

    private static Name Read(ref Utf8JsonReader reader, List<byte> unescaped)
    {
        if (!reader.ValueIsEscaped)
            return new Name(InText: true, (int)reader.TokenStartIndex + 1, reader.ValueSpan.Length);

        // The plain form is never longer than the escaped one.
        var start = unescaped.Count;
        CollectionsMarshal.SetCount(unescaped, start + reader.ValueSpan.Length);
        var length = reader.CopyString(CollectionsMarshal.AsSpan(unescaped)[start..]);
        CollectionsMarshal.SetCount(unescaped, start + length);
        return new Name(InText: false, start, length);
    }

    // Most objects are a particle's handful of names, each compared with the others. The names of a larger one are
    // sorted, which stands two equal names side by side.
    private static bool HasTwice(Span<Name> names, NameOrder order)
    {
        if (names.Length > FEW_NAMES)
            names.Sort(order);

        for (var i = 1; i < names.Length; i++)
        {
            for (var j = names.Length > FEW_NAMES ? i - 1 : 0; j < i; j++)
            {
                if (order.Equal(names[j], names[i]))
                    return true;
            }
        }

        return false;
    }

    private readonly record struct Name(bool InText, int Start, int Length);

    private sealed class NameOrder(ReadOnlyMemory<byte> json, List<byte> unescaped) : IComparer<Name>
    {
        public int Compare(Name a, Name b) => Bytes(a).SequenceCompareTo(Bytes(b));

        public bool Equal(Name a, Name b) => a.Length == b.Length && Bytes(a).SequenceEqual(Bytes(b));

        private ReadOnlySpan<byte> Bytes(Name name) =>
            (name.InText ? json.Span : CollectionsMarshal.AsSpan(unescaped)).Slice(name.Start, name.Length);
    }
}
