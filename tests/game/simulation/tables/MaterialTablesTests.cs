/*
 * Builds MaterialTables from a few hand-made materials and checks the colours, heat data, angles
 * and log entries that come out. Build puts s_Void in front as material 0 and resolves no name but
 * Void, so any other reference leads nowhere, which the tests of broken materials rely on. Shades
 * reads back the whole colour row of a material for the colour tests.
 */
using Haldmere.Settings;

namespace Orvane.Gameplay.Tests;

public sealed class MaterialTablesTests
{
    /// <summary>
    /// Colours are compared in their packed 16-bit form: from the top down, five bits of red, six
    /// of green and five of blue.
    /// </summary>
    private const ushort RED = 0xF800;
    private const ushort GREEN = 0x07E0;
    private const ushort BLUE = 0x001F;

    private static readonly MaterialSettings s_Void = new() { MaterialId = 0, Weight = 0 };
    private static readonly Color[] s_Primaries = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];

    [Fact]
    public void ColoursArePlainSpeckledOrInBandsByAge()
    {
        var tables = Build(
            new() { MaterialId = 1, Color = s_Primaries[1] },
            new() { MaterialId = 2, RandomColors = s_Primaries },
            new() { MaterialId = 3, RandomColors = s_Primaries, ColorOverLifetime = true });

        Assert.Equal([GREEN], Shades(tables, 1).Distinct());
        Assert.All([RED, GREEN, BLUE], color => Assert.Contains(color, Shades(tables, 2)[..32]));
        // Three bands of 85 shades make 255, and the one left over goes to the last colour: 85 +
        // 85 + 86 = 256.
        Assert.Equal([new(RED, 85), new(GREEN, 85), new(BLUE, 86)], Shades(tables, 3).CountBy(shade => shade));
    }

    [Fact]
    public void ATextureGivesItsTexels()
    {
        using var run = new HeadlessRun();
        using var tile = new Texture(16, 16);
        tile.SetPixel(3, 2, s_Primaries[2]);
        ResourceStore.Root = run.Host.DataFolder;
        File.WriteAllBytes(Path.Combine(ResourceStore.Root, "tile.png"), tile.EncodePng());

        var tables = Build(new MaterialSettings { MaterialId = 1, MaterialTexture = new("tile.png") });

        // Cell (19, 34) lies one tile across and two along, as 19 = 16 + 3 and 34 = 2 * 16 + 2, so
        // it has to take the texel set at (3, 2).
        Assert.Equal(ParticleGrid.TileIndexOf(19, 34), Array.IndexOf(Shades(tables, 1), BLUE));
    }

    [Fact]
    public void OnlyTheFourLowestTemperatureSetupsCount()
    {
        float[] thresholds = [100, 50, 300, 200, 400];
        // The setups lead to Void because one whose material is not found makes the build throw.
        TemperatureSetup[] setups =
            [.. thresholds.Select(above => new TemperatureSetup { MaxTemperature = above, MaterialID = new("Void") })];

        var changes = Build(new MaterialSettings { MaterialId = 1, TemperatureSetups = setups }).Thermal[1].Changes;

        Assert.Equal([50, 100, 200, 300], changes.ToArray().Select(change => change.MaxTemperature));
    }

    [Fact]
    public void ABrokenMaterialIsLoggedAndSparesTheOthers()
    {
        Log.Clear();

        var tables = Build(
            new() { MaterialId = 1, LifeDecrease = 1, ParticleEmitOnDie = new("Ash") },
            new() { MaterialId = 2, MaterialTexture = new("missing.png") },
            new() { MaterialId = 3, ParticleEmitOnDie = new("NeverNeeded"), Speed = -7.9f });

        // Material 3 logs nothing although its reference leads nowhere too: without a LifeDecrease
        // it is not looked up.
        Assert.Collection(
            Log.Entries,
            entry => Assert.Contains("Ash", entry.Message),
            entry => Assert.Contains("missing.png", entry.Message));
        // The fraction of -7.9 is dropped towards zero, which gives -7 and not -8.
        Assert.Equal([0, 0, -7], tables.Particles[1..4].Select(material => (int)material.Speed));
        // Material 2 is left with zeros, while material 1 keeps its heat data even though its
        // reference failed.
        Assert.Equal(
            [(1, 100), (0, 0), (1, 100)],
            tables.Thermal[1..4].Select(material => (material.Conductivity, material.Capacity)));
    }

    [Fact]
    public void ATemperatureSetupThatLeadsNowhereIsFatal() => Assert.Throws<ContentException>(() =>
        Build(new MaterialSettings { MaterialId = 1, TemperatureSetups = [new() { MaterialID = new("Ash") }] }));

    /// <summary>
    /// Degree in the tables is an index into Rotations, where a distinct angle takes two places,
    /// one for the turn and one for its opposite. The angles 45, 0 and 90 start at 0, 2 and 4, and
    /// material 4 shares index 2 with material 2.
    /// </summary>
    [Fact]
    public void EachAngleInUseGivesATurnEitherWayInTheOrderOfTheMaterials()
    {
        var tables = Build(
            new() { MaterialId = 1, Degree = 45 },
            new() { MaterialId = 2, Degree = 0 },
            new() { MaterialId = 3, Degree = 90 },
            new() { MaterialId = 4, Degree = 0 });

        var half = MathF.Sqrt(0.5f);
        (float Sin, float Cos)[] turns = [(half, half), (-half, half), (0, 1), (0, 1), (1, 0), (-1, 0)];
        Assert.Equal(turns.Length, tables.Rotations.Length);
        Assert.All(turns.Zip(tables.Rotations), pair =>
        {
            Assert.Equal(pair.First.Sin, pair.Second.Sin, precision: 6);
            Assert.Equal(pair.First.Cos, pair.Second.Cos, precision: 6);
        });
        Assert.Equal([0, 2, 4, 2], tables.Particles[1..5].Select(material => (int)material.Degree));
    }

    [Fact]
    public void TheSideStepsOfAFourthAngleAreReportedOnce()
    {
        var world = new ParticleWorld(Build(
            new() { MaterialId = 1, Degree = 0 },
            new() { MaterialId = 2, Degree = 90 },
            new() { MaterialId = 3, Degree = 90 },
            new() { MaterialId = 4, Degree = 10, Speed = 80 }));
        world.Grid.Place(1, 1, 4, 20, 100);
        // Cleared after the set-up, so that the single entry has to come from the five steps.
        Log.Clear();

        for (var frame = 0; frame < 5; frame++)
            world.Step(0.02f, 0);

        Assert.Equal("PICO!!! 6 1 4", Assert.Single(Log.Entries).Message);
    }

    private static MaterialTables Build(params MaterialSettings[] materials) =>
        new([s_Void, .. materials], reference => reference.ToString() == "Void" ? s_Void : null);

    private static ushort[] Shades(MaterialTables tables, byte material) =>
        [.. Enumerable.Range(0, 256).Select(shade => tables.Colors[material, (byte)shade])];
}
