/*
 * Pins down the text that RecordJson writes and what it accepts back, using small private records
 * at the end of the class whose fields carry known defaults. Crate covers plain fields,
 * inheritance and nulls. Shelf limits its lists to two items and PlainShelf holds the same fields
 * without the limit, so both can be tried on one text. Rack adds a list that keeps its last items,
 * and it refuses repeated names. The expected values lean on the defaults, above all on an Item's
 * Count of 3, so changing one changes the assertions.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using CsCheck;

namespace Orvane.Platform.Tests;

public sealed class RecordJsonTests
{
    [Fact]
    public void ARecordIsItsStoredFieldsWithThoseOfTheBaseFirstAndNoNulls()
    {
        var record = new Crate(7) { Label = null, Items = [null, new Item { Count = 2 }], Place = new(1.5f, -2) };

        // A null string is written as "" and a null item as a fresh Item, hence the Count of 3 for
        // Lid and for the first of Items. Scratch, Index and Rank leave no trace in the text.
        Assert.Equal(
            """{"m_Id":7,"Label":"","Lid":{"Count":3},"Items":[{"Count":3},{"Count":2}],"Place":{"x":1.5,"y":-2}}""",
            RecordJson.Write(record));
    }

    [Fact]
    public void ReadingKeepsDefaultsIgnoresStrangersAndLeavesNoNulls()
    {
        var crate = RecordJson.Read<Crate>(
            """{"Place":{"y":4},"Who":[1],"Scratch":9,"Lid":null,"Items":[null],"m_Id":5}""");

        // Label is absent and keeps "new", Place gives only y so x stays 0, and Scratch stays 0
        // although the text says 9.
        Assert.Equal((5, "new", 0, new Vector2(0, 4)), (crate.Id, crate.Label, crate.Scratch, crate.Place));
        Assert.Equal(3, crate.Lid?.Count);
        Assert.Equal(3, Assert.Single(crate.Items)?.Count);
    }

    [Fact]
    public void EveryFloatComesBackBitForBit()
    {
        float[] corners = [-0f, float.Epsilon, float.MaxValue, float.NegativeInfinity, float.NaN];
        var special = Gen.Int[0, corners.Length - 1].Select(i => corners[i]);
        // NaN has many bit patterns but one text, so random NaNs could not come back unchanged;
        // float.NaN itself is tried among the corners.
        var any = Gen.Int.Select(BitConverter.Int32BitsToSingle).Where(value => !float.IsNaN(value));

        // Bits are compared because == holds -0 equal to 0 and NaN unequal to itself.
        Gen.OneOf(special, any).Sample(
            value => BitConverter.SingleToInt32Bits(RecordJson.Read<Vector2>(RecordJson.Write(new Vector2(value))).X)
                == BitConverter.SingleToInt32Bits(value),
            iter: 5000);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"Label":"cut of""")]
    [InlineData("""{"m_Id":"seven"}""")]
    public void TextThatIsNotTheRecordIsRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Crate>(json));

    [Fact]
    public void TheFirstRecordsOfAListAreReadWhateverTheirLengthAndNotACharacterAfterThem()
    {
        // Labels of characters of every UTF-8 length and of escapes, before a tail that does not parse.
        string[] pieces = ["a", "é", "€", "🦀", "\"", "\\", "\n"];
        var label = Gen.Int[0, pieces.Length - 1].Array[0, 12_000]
            .Select(picks => string.Concat(picks.Select(pick => pieces[pick])));

        Gen.Select(label.List[0, 5], Gen.Int[0, 6]).Sample((labels, count) =>
        {
            var crates = labels.Select((text, i) => RecordJson.Write(new Crate(i) { Label = text })).ToList();
            // With fewer records asked for than there are, the text breaks off inside a string
            // right after them, so reading on would throw. With count 0 it starts with "[," and
            // must still give an empty list. Otherwise the list is complete, with spaces around
            // its parts, and count may exceed its length.
            var json = count < crates.Count
                ? $$"""[{{string.Join(',', crates.Take(count))}},{"m_Id":"not read"""
                : $"[ {string.Join(" , ", crates)} ]";

            var read = RecordJson.ReadFirst<Crate>(json, count);
            return read.Select(crate => (crate.Id, crate.Label))
                .SequenceEqual(labels.Take(count).Select((text, i) => (i, (string?)text)));
        }, iter: 300);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[null]")]
    [InlineData("[7]")]
    [InlineData("""[{"m_Id":"seven"}]""")]
    [InlineData("""[{"Label":"cut of""")]
    [InlineData("[{},{}")]
    public void TextThatIsNotAListOfTheRecordsIsRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => RecordJson.ReadFirst<Crate>(json, 5));

    [Fact]
    public void AListIsWrittenWholeAndReadNoFurtherThanItsMostWhateverFollows()
    {
        var full = new Shelf { Numbers = [1, 0.5f, float.NaN], Items = [new(), null, new() { Count = 9 }], After = 5 };
        full.Places = [new(1, 2), new(3), new(-4)];
        var json = RecordJson.Write(full);
        // The limit of two binds reading alone: a shelf with three items in each list writes the
        // same text as the unlimited one.
        Assert.Equal(RecordJson.Write(new PlainShelf(full)), json);

        // The foreign values land from the third or fourth place on, past the limit, so they are
        // skipped without being converted. After follows the lists in the text, and its 5 shows
        // that the reader found where each list really ends.
        var read = RecordJson.Read<Shelf>(json
            .Replace("\"NaN\"", "\"NaN\",\"many\",null,[[7]],{\"x\":{}}")
            .Replace("{\"x\":-4,\"y\":-4}", "null,7"));

        Assert.Equal([1, 0.5f], read.Numbers);
        Assert.Equal([3, 3], read.Items.Select(item => item!.Count));
        Assert.Equal([new(1, 2), new(3)], read.Places);
        Assert.Equal(5, read.After);
        Assert.Equal(3, Assert.Single(RecordJson.Read<Shelf>("""{"Items":[null]}""").Items)?.Count);
    }

    /// <summary>
    /// A wrong type within the first two items is refused with or without the limit. The last text
    /// fails in its third item, past the limit, because skipping still needs valid syntax.
    /// </summary>
    [Theory]
    [InlineData("""{"Numbers":[1,"many"]}""")]
    [InlineData("""{"Numbers":7}""")]
    [InlineData("""{"Items":[{"Count":"x"}]}""")]
    [InlineData("""{"Places":[null]}""")]
    [InlineData("""{"Places":[{},{},{"x":]}""")]
    public void AnItemThatIsReadIsCheckedAsEverItWas(string json)
    {
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<PlainShelf>(json));
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Shelf>(json));
    }

    [Fact]
    public void AListOfTheLastItemsKeepsTheLastAndEveryCutListTellsHowManyTheFileGave()
    {
        var rack = RecordJson.Read<Rack>(
            """{"Newest":[{"Count":1},{"Count":"not read"},{"Count":3},{"Count":4}],"Shelf":{"Numbers":[1,2,3]}}""");

        // The second item has a Count of the wrong type, but it is not among the last two and so
        // does no harm.
        Assert.Equal([3, 4], rack.Newest.Select(item => item.Count));
        Assert.Equal([1, 2], rack.Shelf.Numbers);
        // Listed gives the number in the text, not the number kept: Newest had 4 and Numbers 3,
        // and both keep 2. Items was absent and counts 0.
        Assert.Equal((4, 3, 0), (JsonLists.Listed(rack.Newest), JsonLists.Listed(rack.Shelf.Numbers),
            JsonLists.Listed(rack.Shelf.Items)));
        Assert.Equal(2, JsonLists.Listed(RecordJson.Read<Rack>("""{"Newest":[{},{"Count":5}]}""").Newest));
    }

    [Theory]
    [InlineData("""{"Newest":[],"Newest":[]}""")]
    [InlineData("""{"Place":{"x":1},"Place":{"x":2}}""")]
    [InlineData("""{"Place":{"x":1,"\u0078":2}}""")]
    [InlineData("""{"Shelf":{"Numbers":[1],"Numbers":[2]}}""")]
    [InlineData("""{"Shelf":{"Items":[{"Count":1,"Count":2}]}}""")]
    public void ARecordOfUniqueNamesRefusesANameGivenTwiceAtAnyDepthWhereOthersTakeTheLast(string json)
    {
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Rack>(json));
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Rack>(Encoding.UTF8.GetBytes(json)));

        // Crate lacks the attribute, so the later Label and the later x win.
        var crate = RecordJson.Read<Crate>("""{"Label":"a","Place":{"x":1,"x":2},"Label":"b"}""");
        Assert.Equal(("b", new Vector2(2, 0)), (crate.Label, crate.Place));
    }

    private abstract class Numbered(int id)
    {
        /// <summary>
        /// Stored under the field's own name, ahead of the derived fields; the Id property is not
        /// written.
        /// </summary>
        [JsonInclude] private readonly int m_Id = id;

        public int Id => m_Id;
    }

    private sealed class Crate(int id) : Numbered(id)
    {
        public string? Label = "new";
        public Item? Lid = null;
        public List<Item?> Items = [];
        public Vector2 Place;
        [JsonIgnore] public int Scratch = 0;
        public Dictionary<string, int> Index = [];
        public IComparable Rank = 1;

        private Crate() : this(0)
        {
        }
    }

    private sealed class Shelf
    {
        [RecordJson.MostItems(2)] public float[] Numbers = [];
        [RecordJson.MostItems(2)] public Item?[] Items = [];
        [RecordJson.MostItems(2)] public Vector2[] Places = [];
        public int After = 2;
    }

    /// <summary>The fields of a shelf, each read whole.</summary>
    private sealed class PlainShelf
    {
        public float[] Numbers = [];
        public Item?[] Items = [];
        public Vector2[] Places = [];
        public int After = 2;

        private PlainShelf()
        {
        }

        public PlainShelf(Shelf shelf) => (Numbers, Items, Places, After) =
            (shelf.Numbers, shelf.Items, shelf.Places, shelf.After);
    }

    [RecordJson.UniqueNames]
    private sealed class Rack
    {
        [RecordJson.MostItems(2, Last = true)] public Item[] Newest = [];
        public Shelf Shelf = new();
        public Vector2 Place = Vector2.One;
    }

    private sealed class Item
    {
        public int Count = 3;
    }
}
