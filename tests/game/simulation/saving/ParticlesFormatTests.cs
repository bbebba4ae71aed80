using System.Text.Json;

namespace Orvane.Gameplay.Tests;

/// <summary>
/// A canvas's particles and timers have a format of their own for speed. It must read and write what the serializer
/// reads and writes for any other record, which a record with the same fields and no format of its own shows.
/// </summary>
public sealed class ParticlesFormatTests
{
    private static readonly float[] s_OddNumbers =
    [
        0, -0f, 1, -1, 0.1f, 1 / 3f, -2.5f, 150, 1e-45f, 1.17549435E-38f, 3e9f, -2147483648f, 2147483648f, 16777217f,
        float.MaxValue, float.MinValue, float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Fact]
    public void ParticlesAndTimersAreWrittenAsAnyRecordIsWritten()
    {
        var particles = s_OddNumbers.Select((number, i) => new ParticleSave
        {
            Id = (byte)(i * 37),
            C = (byte)(255 - i),
            M = number,
            V = (byte)(i % 2),
            D = (byte)(i * 13),
            T = s_OddNumbers[(i + 7) % s_OddNumbers.Length],
            L = -number,
        });
        var save = new ParticleGridSave
        {
            Particles = [.. particles, .. new ParticleGrid().Save().Particles.Take(500)],
            EmitionGrid = [.. s_OddNumbers, .. s_OddNumbers.Select(number => number / 7)],
        };

        var json = RecordJson.Write(save);

        Assert.Equal(RecordJson.Write(new PlainGridSave(save)), json);
        Assert.Equal(json, RecordJson.Write(RecordJson.Read<ParticleGridSave>(json)));
        Assert.StartsWith("""{"Particles":[],"EmitionGrid":[],""", RecordJson.Write(new ParticleGridSave()));
    }

    [Theory]
    [InlineData("""[{"Id":1,"C":2,"M":0.5,"V":1,"D":3,"T":"NaN","L":"-Infinity"}]""")]
    [InlineData("""[{"L":7,"T":6,"D":5,"V":4,"M":3,"C":2,"Id":1}]""")]
    [InlineData("""[{}, {"Id":3}, {"Id":4,"Id":5}]""")]
    [InlineData("""[{"\u0049d":9,"\u004D":1.5}]""")]
    [InlineData("""[{"id":9,"Extra":{"Id":[1,{"M":2}]},"More":[{"Id":8}],"T":1e-3}]""")]
    [InlineData("""[{"M":1e39}]""")]
    [InlineData("""[{"M":"1.5"}]""")]
    [InlineData("""[{"M":"many"}]""")]
    [InlineData("""[{"M":null}]""")]
    [InlineData("""[{"M":true}]""")]
    [InlineData("""[{"Id":256}]""")]
    [InlineData("""[{"Id":-1}]""")]
    [InlineData("""[{"Id":1.5}]""")]
    [InlineData("""[{"Id":"1"}]""")]
    [InlineData("""[null]""")]
    [InlineData("""[1]""")]
    [InlineData("""[[]]""")]
    [InlineData("""{"Id":1}""")]
    [InlineData("""7""")]
    public void StrangeParticlesAreReadAsAnyRecordIsRead(string particles)
    {
        var json = $$"""{"Particles":{{particles}},"EmitionGrid":[1,"NaN",2.5]}""";

        var expected = Outcome(() => RecordJson.Read<PlainGridSave>(json));
        var actual = Outcome(() => new PlainGridSave(RecordJson.Read<ParticleGridSave>(json)));

        Assert.Equal(expected, actual);
    }

    /// <returns>What was read, in the serializer's own JSON, or that it was refused.</returns>
    private static string Outcome(Func<PlainGridSave> read)
    {
        try
        {
            return RecordJson.Write(read());
        }
        catch (JsonException)
        {
            return "refused";
        }
    }

    /// <summary>The fields of a canvas, without a format of its own for any.</summary>
    [RecordJson.UniqueNames]
    private sealed class PlainGridSave
    {
        public ParticleSave[] Particles = [];
        public float[] EmitionGrid = [];
        public bool ThermalView;
        public CreaturesSave Creatures = new();
        public BombsSave Bombs = new();

        private PlainGridSave()
        {
        }

        public PlainGridSave(ParticleGridSave save)
        {
            (Particles, EmitionGrid, ThermalView) = (save.Particles, save.EmitionGrid, save.ThermalView);
            (Creatures, Bombs) = (save.Creatures, save.Bombs);
        }
    }
}
