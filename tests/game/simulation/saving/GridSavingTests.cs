/*
 * Checks that a canvas survives saving and loading, that its JSON keeps the stored form, and that
 * oversized, incomplete or damaged saves are either cut, mended or refused. Most tests go the
 * whole way a file does: RecordJson.Write, RecordJson.Read, then Load. Reading limits the lists
 * and rejects malformed JSON with a JsonException, while Load repairs bad values and throws
 * InvalidDataException when there are no particles. The last test damages a real save at random
 * and runs on with whatever is accepted.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using CsCheck;
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

public sealed class GridSavingTests
{
    /// <summary>
    /// Matches the digits after a byte field's key. Id also occurs in creatures and bombs, so
    /// theirs are changed too.
    /// </summary>
    private const string BYTE_VALUES = """(?<="(Id|C|V|D)":)\d+""";
    /// <summary>
    /// Matches a number after a float field's key or directly after a comma. The comma reaches the
    /// timers, which have no keys, except for the first in the list.
    /// </summary>
    private const string FLOAT_VALUES = """(?<="([MTLxy])":|,)-?\d[^,}\]]*""";

    private static readonly string[] s_OddBytes = ["0", "2", "70", "99", "200", "255"];
    /// <summary>
    /// All of these can be read as a float, so they get past the parser and test what loading and
    /// the simulation make of them.
    /// </summary>
    private static readonly string[] s_OddFloats = ["\"NaN\"", "\"-Infinity\"", "3e38", "-3e38", "1e-45", "-1", "150"];

    [Fact]
    public void ACanvasComesBackThroughItsJsonBitForBit()
    {
        var before = Running("furnace", frames: 60).Grid;
        var after = new ParticleGrid();

        after.Load(RecordJson.Read<ParticleGridSave>(RecordJson.Write(before.Save())));

        // The border alone starts anew, at room temperature.
        before.WriteBorder();
        // Makes sure there are timers to compare; a grid full of zeros would match without having
        // been restored.
        Assert.Contains(before.EmitTimers, timer => timer != 0);
        Assert.Equal(before.Cells(), after.Cells().AsSpan());
        Assert.Equal(Bits(before), Bits(after));
    }

    [Fact]
    public void TheJsonHasTheKeysThatStoredCanvasesHave()
    {
        // The values differ from field to field, so two swapped keys cannot go unnoticed.
        var particle = new Particle
        {
            MaterialId = 9,
            ColorId = 2,
            Move = 0.5f,
            VelocityDegree = 1,
            MoveDistance = 3,
            Temperature = 4,
            Life = 5,
        };
        var save = new ParticleGridSave
        {
            Particles = [new(particle)],
            EmitionGrid = [0.25f],
            ThermalView = true,
            Creatures = new() { CreatureSaveArr = [new() { Id = 1, Position = new(2, 3) }] },
            Bombs = new() { BombSaveArr = [new() { Id = 4, Position = new(5, 6), Scale = new(1), Speed = new(7, 8) }] },
        };

        // The expected text is wrapped only for reading, and its line breaks are removed before
        // the comparison. Key order counts as well as the names.
        Assert.Equal(
            """
            {"Particles":[{"Id":9,"C":2,"M":0.5,"V":1,"D":3,"T":4,"L":5}],"EmitionGrid":[0.25],"ThermalView":true,
            "Creatures":{"CreatureSaveArr":[{"Id":1,"Position":{"x":2,"y":3}}]},
            "Bombs":{"BombSaveArr":[{"Id":4,"Position":{"x":5,"y":6},"Scale":{"x":1,"y":1},"Speed":{"x":7,"y":8}}]}}
            """.ReplaceLineEndings(""),
            RecordJson.Write(save));
    }

    /// <summary>
    /// Cells are stored row by row, 180 to a row, so (1, 1) has index 181 and 182 particles reach
    /// just that one interior cell. The timer returns only in the rows where both lists are equally
    /// long. One timer too many loses it even though reading cuts the list to the grid's size, so
    /// the lengths in the file decide.
    /// </summary>
    [Theory]
    [InlineData(182, 182, 1, 0.5f)]
    [InlineData(182, 181, 1, 0)]
    [InlineData(60_000, 60_000, 178 * 318, 0.5f)]
    [InlineData(ParticleGrid.CELL_COUNT, ParticleGrid.CELL_COUNT + 1, 178 * 318, 0)]
    [InlineData(ParticleGrid.CELL_COUNT + 2, ParticleGrid.CELL_COUNT + 1, 178 * 318, 0)]
    public void ASaveWritesWhatItReachesOfTheInterior(int particles, int timers, int written, float timer)
    {
        // Stone fills the whole interior, so any cell the save does not write can be counted as
        // stone afterwards.
        var grid = Reference.World(new Fill("Stone", 1, 1, 178, 318)).Grid;

        // Through its file, which is read no further than a canvas has cells.
        grid.Load(RecordJson.Read<ParticleGridSave>(RecordJson.Write(new ParticleGridSave
        {
            Particles = [.. Enumerable.Repeat(new ParticleSave { Id = MaterialIds.WATER }, particles)],
            EmitionGrid = [.. Enumerable.Repeat(0.5f, timers)],
        })));

        Assert.Equal((written, timer), (grid.Count(MaterialIds.WATER), grid.EmitTimers[ParticleGrid.IndexOf(1, 1)]));
        Assert.Equal(178 * 318 - written, grid.Count(Reference.Id("Stone")));
    }

    /// <summary>
    /// Each list is one entry longer than its limit. Particles, timers and bombs lose their last
    /// entry, but creatures lose their first, so the latest ones are kept.
    /// </summary>
    [Fact]
    public void ASaveIsReadNoFurtherInAnyListThanTheGameTakes()
    {
        const int CELLS = ParticleGrid.CELL_COUNT;
        CreatureSave[] creatures = [.. Places(CreatureEngine.MAX_ACTIVE_CREATURES + 1)
            .Select(place => new CreatureSave { Id = 1, Position = place })];
        BombSave[] bombs = [.. Places(GridSaving.MOST_BOMBS + 1)
            .Select(place => new BombSave { Id = 2, Position = place, Speed = -place })];
        var save = new ParticleGridSave
        {
            Particles = [.. Enumerable.Range(0, CELLS + 1).Select(i => new ParticleSave { Id = (byte)i, T = i })],
            EmitionGrid = [.. Enumerable.Range(0, CELLS + 1).Select(i => i / 7f)],
            Creatures = new() { CreatureSaveArr = creatures },
            Bombs = new() { BombSaveArr = bombs },
        };

        var read = RecordJson.Read<ParticleGridSave>(RecordJson.Write(save));

        Assert.Equal(save.Particles[..CELLS], read.Particles);
        Assert.Equal(save.EmitionGrid[..CELLS], read.EmitionGrid);
        Assert.Equal(creatures[1..], read.Creatures.CreatureSaveArr);
        Assert.Equal(bombs[..^1], read.Bombs.BombSaveArr);

        // x repeats after 180 places while y keeps rising, so no two places are equal.
        static IEnumerable<Vector2> Places(int count) => Enumerable.Range(0, count).Select(i => new Vector2(i % 180, i));
    }

    /// <summary>
    /// Covers each level: the save, its lists, a vector within a bomb and a particle. In the last
    /// case one of the names is written with an escape and still counts as the same name.
    /// </summary>
    [Theory]
    [InlineData("""{"Particles":[{}],"Particles":[{}]}""")]
    [InlineData("""{"Particles":[{}],"EmitionGrid":[0],"EmitionGrid":[0]}""")]
    [InlineData("""{"Particles":[{}],"Creatures":{},"Creatures":{}}""")]
    [InlineData("""{"Particles":[{}],"Creatures":{"CreatureSaveArr":[],"CreatureSaveArr":[]}}""")]
    [InlineData("""{"Particles":[{}],"Bombs":{"BombSaveArr":[{"Speed":{"x":1,"x":2}}]}}""")]
    [InlineData("""{"Particles":[{"Id":1,"C":2,"\u0049d":3}]}""")]
    public void ASaveThatNamesAFieldTwiceIsRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<ParticleGridSave>(json));

    [Fact]
    public void BadNumbersAreMendedAndBorderCellsSkipped()
    {
        var grid = Reference.World(new Fill("Stone", 1, 1, 2, 1)).Grid;
        var (save, cell) = (grid.Save(), ParticleGrid.IndexOf(1, 1));
        // The unknown id 99 is kept, V = 7 becomes 1, and numbers that are not finite become 0, as
        // does the timer.
        save.Particles[cell] = new() { Id = 99, V = 7, M = float.NaN, T = float.PositiveInfinity, L = float.NaN };
        save.EmitionGrid[cell] = float.NegativeInfinity;
        // A saved border particle must not put border inside the canvas, so the stone that was
        // there has to stay.
        save.Particles[cell + 1].Id = MaterialIds.BORDER;

        grid.Load(save);

        Assert.Equal((new Particle { MaterialId = 99, VelocityDegree = 1 }, 0), (grid[cell], grid.EmitTimers[cell]));
        Assert.Equal(Reference.Id("Stone"), grid[cell + 1].MaterialId);
    }

    /// <summary>
    /// Throws wants exactly this exception type, so the JSON itself must still be readable and the
    /// refusal come from Load.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "Particles": null, "EmitionGrid": [1] }""")]
    public void ASaveWithoutParticlesIsRefused(string json) =>
        Assert.Throws<InvalidDataException>(() => new ParticleGrid().Load(RecordJson.Read<ParticleGridSave>(json)));

    [Fact]
    public void ADamagedSaveIsRefusedWithAReasonOrLoadsAndRunsOn()
    {
        using var box = new Sandbox();
        box.Fill("Stone", 1, 1, 178, 40);
        box.Fill("Lava", 60, 41, 40, 10);
        box.Fill("Water", 120, 41, 40, 20);
        box.Drop(Sandbox.BombNamed("Sticky"), 30, 100);
        box.Drop(Sandbox.CreatureNamed("Beaver"), 150, 150);
        box.Drop(Sandbox.CreatureNamed("Dragon"), 40, 200);
        box.StepSeconds(1);
        var save = box.Engine.Save();
        // If the bomb or a creature were gone by now, the damage below would never touch such
        // records.
        Assert.Equal((1, 2), (save.Bombs.BombSaveArr.Length, save.Creatures.CreatureSaveArr.Length));
        var json = RecordJson.Write(save);
        Assert.Equal(json, RecordJson.Write(RecordJson.Read<ParticleGridSave>(json)));

        var outcomes = new HashSet<bool>();
        // Three kinds of damage: cutting out up to 5000 characters, replacing one with another
        // printable character, and swapping numbers for odd ones. The first two mostly break the
        // syntax, the third keeps it intact.
        Gen.OneOf(
                Gen.Select(Gen.Int[0, json.Length - 1], Gen.Int[1, 5000], (at, length) =>
                    json.Remove(at, Math.Min(length, json.Length - at))),
                Gen.Select(Gen.Int[0, json.Length - 1], Gen.Char[' ', '~'], (at, letter) =>
                    json.Remove(at, 1).Insert(at, $"{letter}")),
                Gen.Int.Select(seed => Scramble(json, new Random(seed))))
            .Sample(
                damaged => { outcomes.Add(TryToRun(box, damaged)); },
                iter: 30,
                threads: 1,
                print: damaged => $"a save of {damaged.Length} characters");

        // Both outcomes must occur, or the test would have covered only refusing or only loading.
        Assert.Equal([false, true], outcomes.Order());
    }

    private static string Scramble(string json, Random random)
    {
        // Each number has a chance of one in fifty. Bytes are done first and both passes draw from
        // the same generator, so a seed gives the same damage again.
        return Replace(Replace(json, BYTE_VALUES, s_OddBytes), FLOAT_VALUES, s_OddFloats);

        string Replace(string text, string pattern, string[] replacements) => Regex.Replace(
            text, pattern, number => random.Next(50) == 0 ? random.GetItems(replacements, 1)[0] : number.Value);
    }

    /// <returns>Whether the save was taken.</returns>
    private static bool TryToRun(Sandbox box, string json)
    {
        // The box is used for all samples, so what an earlier one left behind has to go first.
        box.Bombs.Clear();
        box.Creatures.Clear();
        box.Engine.ClearSynchronous();
        try
        {
            var save = RecordJson.Read<ParticleGridSave>(json);
            box.Engine.Load(save);
            box.Engine.Mode = save.ThermalView ? VisualMode.Thermal : VisualMode.Normal;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            // Only the two exceptions above count as a refusal, and they need a message. Any other
            // exception goes through and fails the test.
            Assert.False(string.IsNullOrWhiteSpace(exception.Message));
            return false;
        }

        // Accepted damage may do harm only once the simulation works with it, hence the steps
        // before the check.
        box.Step(100);
        box.Grid.AssertSound();
        return true;
    }

    private static ParticleWorld Running(string scene, int frames)
    {
        var run = new SceneRun(Reference.Scene(scene), Reference.File);
        run.StepTo(frames);
        return run.World;
    }

    /// <summary>Tells the zeros apart, which comparing numbers does not.</summary>
    private static IEnumerable<int> Bits(ParticleGrid grid) => grid.Cells()
        .SelectMany(particle => new[] { particle.Move, particle.Temperature, particle.Life })
        .Concat(grid.EmitTimers)
        .Select(BitConverter.SingleToInt32Bits);
}
