/*
 * Runs the game's jobs and a plain implementation side by side on random worlds and demands
 * identical results. A seed determines everything: RandomWorld draws the materials, the gravity
 * and 150 patches of particles, and the test draws the frame times. Since one Random serves all of
 * it in sequence, adding or moving a draw changes every later value for the same seed. PlainWorld
 * is built from the finished world before the first step, so that both start alike.
 */
using Haldmere.Settings;
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

/// <summary>Worlds that nobody would design: any speed and angle, an ageing void, a restless border.</summary>
public sealed class RandomWorldTests
{
    /// <summary>
    /// RandomWorld leaves the last id out when it hands out effects, so the order matters here.
    /// </summary>
    private static readonly byte[] s_Ids = [0, 1, 2, 3, 4, 5, 14, 47, 70, 71, 73, 200, 254, 255];
    /// <summary>
    /// Repeated values act as weights: 20 comes up in three of seven picks.
    /// </summary>
    private static readonly float[] s_Temperatures = [-300, 0, 20, 20, 20, 100, 700];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheJobsEqualThePlainOnesAndSpareTheBorder(int seed)
    {
        var random = new Random(seed);
        var world = RandomWorld(random);
        var plain = new PlainWorld(world);

        var realTime = random.NextSingle() * 1000;
        for (var frame = 0; frame < 15; frame++)
        {
            // The list is built before the pick, so NextSingle is drawn in each frame, even when a
            // fixed time wins.
            var time = Pick(random, [0.001f, 1 / 64f, 1 / 60f, 0.1f, 0.05f * random.NextSingle()]);
            realTime += time;
            world.Step(time, realTime);
            plain.Step(time, realTime);
        }

        // The comparison has no tolerance, so the game's jobs must give the plain ones' exact
        // results and not just come close.
        Assert.Equal(plain.Cells, world.Grid.Cells().AsSpan());
        Assert.Equal(plain.EmitTimers, world.Grid.EmitTimers.AsSpan());
        Assert.Equal(plain.EffectMarks, world.Grid.EffectMarks.AsSpan());
        world.Grid.AssertSound();
    }

    private static ParticleWorld RandomWorld(Random random)
    {
        // The keys are the text of ReferenceTo, the same form in which materials refer to each
        // other. A reference to an id outside s_Ids would find no entry and throw.
        var materials = s_Ids.ToDictionary(id => ReferenceTo(id).ToString(), id => RandomMaterial(random, id));
        var tables = new MaterialTables([.. materials.Values], reference => materials[reference.ToString()]);
        foreach (var id in s_Ids[..^1])
            tables.Particles[id].EffectId = (byte)random.Next(4);

        var world = new ParticleWorld(tables);
        world.Grid.Clear();
        // Next leaves out its upper bound, so each part lies between -99 and 98, and both can be
        // zero.
        var anyDirection = new Vector2(random.Next(-99, 99), random.Next(-99, 99));
        world.Gravity.Turn(Pick(random, [new(0, -1), new(-1, 1), anyDirection]));
        for (var patch = 0; patch < 150; patch++)
            FillPatch(world.Grid, random);

        // Has to follow the patches, so that none of them leaves a gap in the border.
        world.Grid.WriteBorder();
        return world;
    }

    /// <summary>
    /// Properties are drawn independently, so contradictory materials turn up, such as a solid one
    /// that moves or one with a thermal capacity of 0.
    /// </summary>
    private static MaterialSettings RandomMaterial(Random random, byte id) => new()
    {
        MaterialId = id,
        Speed = Pick(random, [0, 64, 96, 160, -40, random.Next(-120, 120), random.Next(-4000, 4000)]),
        Degree = Pick<byte>(random, [0, 30, 45, 90, (byte)random.Next(256)]),
        Weight = id == MaterialIds.EMPTY ? Pick<byte>(random, [0, 0, 1]) : Pick<byte>(random, [0, 1, 60, 120, 255]),
        DispersionMove = Pick<byte>(random, [0, 1, 6, 255]),
        Solid = random.Next(2) == 0,
        Temperature = Pick(random, s_Temperatures),
        ThermalConductivity = Pick(random, [0, 0.3f, 2, 500]),
        ThermalCapacity = Pick(random, [0, 7, 100, 300]),
        TemperatureSetups =
            [.. Enumerable.Range(0, Pick(random, [0, 0, 1, 2, 5])).Select(_ => RandomSetup(random, id))],
        Life = Pick(random, [0, 5, 100]),
        LifeDecrease = Pick(random, [-1, -1, 0, 40, 640]),
        ColorOverLifetime = random.Next(2) == 0,
        ParticleEmitOnDie = ReferenceTo(Pick(random, s_Ids)),
        EmitParticles = Pick<byte>(random, [0, 0, 0, 20, 250]),
        EmittedMaterialID = ReferenceTo(Pick(random, s_Ids)),
    };

    /// <summary>
    /// Limits are neither sorted nor distinct within a material. At least half of the setups on
    /// average name the material itself as their result.
    /// </summary>
    private static TemperatureSetup RandomSetup(Random random, byte own) => new()
    {
        MaxTemperature = Pick(random, s_Temperatures),
        MaterialID = ReferenceTo(Pick(random, [own, Pick(random, s_Ids)])),
        ResetTemperature = random.Next(3) == 0,
        MaterialDissolving = (byte)random.Next(4),
    };

    private static void FillPatch(ParticleGrid grid, Random random)
    {
        // No material in s_Ids has this id, so some patches hold particles that the tables were
        // given no settings for.
        const byte UNKNOWN = 99;

        // A patch may start up to 10 cells outside the lower left and run over the far edges; the
        // check in the loop skips what falls outside.
        var (left, bottom) = (random.Next(-10, ParticleGrid.WIDTH), random.Next(-10, ParticleGrid.HEIGHT));
        var (right, top) = (left + random.Next(1, 30), bottom + random.Next(1, 30));
        var (material, temperature) = (Pick<byte>(random, [.. s_Ids, UNKNOWN]), Pick(random, s_Temperatures));
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (ParticleGrid.Contains(x, y))
                    grid.Place(x, y, material, temperature, life: random.Next(100));
            }
        }
    }

    private static MaterialSettingsID ReferenceTo(byte id) => new(id == MaterialIds.EMPTY ? "Void" : $"{id}");

    /// <summary>
    /// Needs at least one choice, because Next(0) returns 0 and the index would then be out of
    /// range.
    /// </summary>
    private static T Pick<T>(Random random, ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];
}
