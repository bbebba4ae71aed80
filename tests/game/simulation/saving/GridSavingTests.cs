using System.Text.Json;
using System.Text.RegularExpressions;
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

public sealed class GridSavingTests
{
    private const string BYTE_VALUES = """(?<="(Id|C|V|D)":)\d+""";
    private const string FLOAT_VALUES = """(?<="[MTL]":|,)-?\d[^,}\]]*""";

    private static readonly string[] s_OddBytes = ["0", "2", "70", "99", "200", "255"];
    private static readonly string[] s_OddFloats = ["\"NaN\"", "\"-Infinity\"", "3e38", "-3e38", "1e-45", "-1", "150"];

    [Fact]
    public void ACanvasComesBackThroughItsJsonBitForBit()
    {
        var before = Running("furnace", frames: 60).Grid;
        var after = new ParticleGrid();

        after.Load(RecordJson.Read<ParticleGridSave>(RecordJson.Write(before.Save())));

        // The border alone starts anew, at room temperature.
        before.WriteBorder();
        Assert.Contains(before.EmitTimers, timer => timer != 0);
        Assert.Equal(before.Cells(), after.Cells().AsSpan());
        Assert.Equal(Bits(before), Bits(after));
    }

    [Fact]
    public void TheJsonHasTheKeysThatStoredCanvasesHave()
    {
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

        Assert.Equal(
            """
            {"Particles":[{"Id":9,"C":2,"M":0.5,"V":1,"D":3,"T":4,"L":5}],"EmitionGrid":[0.25],"ThermalView":true,
            "Creatures":{"CreatureSaveArr":[{"Id":1,"Position":{"x":2,"y":3}}]},
            "Bombs":{"BombSaveArr":[{"Id":4,"Position":{"x":5,"y":6},"Scale":{"x":1,"y":1},"Speed":{"x":7,"y":8}}]}}
            """.ReplaceLineEndings(""),
            RecordJson.Write(save));
    }

    [Theory]
    [InlineData(182, 182, 1, 0.5f)]
    [InlineData(182, 181, 1, 0)]
    [InlineData(60_000, 60_000, 178 * 318, 0.5f)]
    public void ASaveWritesWhatItReachesOfTheInterior(int particles, int timers, int written, float timer)
    {
        var grid = Reference.World(new Fill("Stone", 1, 1, 178, 318)).Grid;

        grid.Load(new ParticleGridSave
        {
            Particles = [.. Enumerable.Repeat(new ParticleSave { Id = MaterialIds.WATER }, particles)],
            EmitionGrid = [.. Enumerable.Repeat(0.5f, timers)],
        });

        Assert.Equal((written, timer), (grid.Count(MaterialIds.WATER), grid.EmitTimers[ParticleGrid.IndexOf(1, 1)]));
        Assert.Equal(178 * 318 - written, grid.Count(Reference.Id("Stone")));
    }

    [Fact]
    public void BadNumbersAreMendedAndBorderCellsSkipped()
    {
        var grid = Reference.World(new Fill("Stone", 1, 1, 2, 1)).Grid;
        var (save, cell) = (grid.Save(), ParticleGrid.IndexOf(1, 1));
        save.Particles[cell] = new() { Id = 99, V = 7, M = float.NaN, T = float.PositiveInfinity, L = float.NaN };
        save.EmitionGrid[cell] = float.NegativeInfinity;
        save.Particles[cell + 1].Id = MaterialIds.BORDER;

        grid.Load(save);

        Assert.Equal((new Particle { MaterialId = 99, VelocityDegree = 1 }, 0), (grid[cell], grid.EmitTimers[cell]));
        Assert.Equal(Reference.Id("Stone"), grid[cell + 1].MaterialId);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "Particles": null, "EmitionGrid": [1] }""")]
    public void ASaveWithoutParticlesIsRefused(string json) =>
        Assert.Throws<InvalidDataException>(() => new ParticleGrid().Load(RecordJson.Read<ParticleGridSave>(json)));

    [Fact]
    public void ADamagedSaveIsRefusedOrRunsOn()
    {
        var json = RecordJson.Write(Running("furnace", frames: 20).Grid.Save());
        var outcomes = Enumerable.Range(1, 12).Select(seed => TryToRun(Damage(json, new Random(seed), seed % 3)));

        Assert.Equal([false, true], outcomes.Distinct().Order());
    }

    private static string Damage(string json, Random random, int kind)
    {
        var at = random.Next(json.Length);
        return kind switch
        {
            0 => json.Remove(at, random.Next(Math.Min(5000, json.Length - at))),
            1 => json.Remove(at, 1).Insert(at, $"{(char)random.Next(' ', '~')}"),
            _ => Scramble(Scramble(json, BYTE_VALUES, s_OddBytes), FLOAT_VALUES, s_OddFloats),
        };

        string Scramble(string text, string pattern, string[] replacements) => Regex.Replace(
            text, pattern, number => random.Next(50) == 0 ? random.GetItems(replacements, 1)[0] : number.Value);
    }

    private static bool TryToRun(string json)
    {
        var world = Reference.World();
        try
        {
            world.Grid.Load(RecordJson.Read<ParticleGridSave>(json));
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            return false;
        }

        var (texels, palette) = (new ushort[ParticleGrid.CELL_COUNT], new ThermalPalette([]));
        for (var frame = 0; frame < 100; frame++)
            world.Step(1 / 60f, frame / 60f);
        world.Grid.RenderThermal(texels, palette, glow: 0);
        world.Grid.AssertSound();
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
