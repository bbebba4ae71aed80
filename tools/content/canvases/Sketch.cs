using Haldmere.Settings;
using Orvane.Gameplay;

namespace Orvane.Content;

/// <summary>A canvas that is drawn in code, and can be left to run. The settings must have been loaded.</summary>
public sealed class Sketch
{
    private readonly List<CreatureSave> m_Creatures = [];
    private float m_Age;

    public Sketch() => World.Grid.Clear();

    public ParticleWorld World { get; } = new(MaterialTables.FromSettings());

    /// <summary>Paints over whatever is there. "Void" erases.</summary>
    /// <param name="temperature">In place of the material's own.</param>
    public Sketch Paint(string material, Shape shape, float? temperature = null)
    {
        var settings = MaterialNamed(material);
        foreach (var (x, y) in CellsOf(shape))
        {
            World.Grid.Place(x, y, (byte)settings.MaterialId, temperature ?? settings.Temperature, settings.Life);

            // Sources that started together would emit in lockstep.
            World.Grid.EmitTimers[ParticleGrid.IndexOf(x, y)] = settings.EmitParticles == 0
                ? 0
                : Shape.Chance(y, x) * LifeAndEmittingJob.EMISSION_SPAN / settings.EmitParticles;
        }

        return this;
    }

    /// <summary>Paints only the empty cells, as the player's brush does.</summary>
    public Sketch Fill(string material, Shape shape, float? temperature = null) =>
        Paint(material, shape & Where("Void"), temperature);

    /// <summary>It comes to life in the game; <see cref="Run"/> moves particles only.</summary>
    public Sketch Add(string creature, int x, int y)
    {
        var settings = SettingsManager.Creatures.GetChild(creature)
            ?? throw new ArgumentException($"There is no creature \"{creature}\".", nameof(creature));
        m_Creatures.Add(new CreatureSave { Id = settings.CreatureID, Position = new Vector2(x, y) });
        return this;
    }

    public Sketch Run(float seconds, int frameRate = 60)
    {
        for (var frame = 0; frame < MathF.Round(seconds * frameRate); frame++)
        {
            // No two frames of a real clock are equally long, and particles take their drift from the difference.
            var time = 1f / frameRate + (Shape.Chance((int)(m_Age * frameRate), 0) - 0.5f) / 10_000;
            World.Step(time, m_Age += time);
        }

        return this;
    }

    /// <summary>The cells that hold a material.</summary>
    public Shape Where(string material)
    {
        var id = MaterialNamed(material).MaterialId;
        return new Shape((x, y) => World.Grid.Materials[ParticleGrid.IndexOrBorder(x, y)] == id);
    }

    public int Count(string material) => CellsOf(Where(material)).Count;

    public int Count(string material, Shape within) => CellsOf(Where(material) & within).Count;

    public ParticleGridSave Save()
    {
        var save = World.Grid.Save();
        save.Creatures.CreatureSaveArr = [.. m_Creatures];
        return save;
    }

    public Texture Picture()
    {
        var picture = new Texture(ParticleGrid.WIDTH, ParticleGrid.HEIGHT, TextureFormat.Rgb565);
        World.Grid.Render(picture.GetTexels<ushort>(), World.Tables.Colors);
        picture.Upload();
        return picture;
    }

    private static MaterialSettings MaterialNamed(string name) => SettingsManager.Materials.GetChild(name)
        ?? throw new ArgumentException($"There is no material \"{name}\".", nameof(name));

    private static List<(int X, int Y)> CellsOf(Shape shape) =>
    [
        .. from y in Enumerable.Range(1, ParticleGrid.HEIGHT - 2)
           from x in Enumerable.Range(1, ParticleGrid.WIDTH - 2)
           where shape.Contains(x, y)
           select (x, y),
    ];
}
