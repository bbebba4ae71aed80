using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>
/// The materials in the form that the jobs read: arrays by material id. An id without a material has zeros everywhere.
/// </summary>
public sealed class MaterialTables
{
    private const int MOST_TEMPERATURE_CHANGES = 4;
    private const float RADIANS_PER_DEGREE = 0.0174532924f;

    // Whatever the content says, nothing displaces the border, and it neither moves, ages nor emits. That is what
    // keeps every job inside the grid.
    private static readonly ParticleSettings s_Border = new() { Weight = byte.MaxValue, Solid = true };

    private readonly Func<MaterialSettingsID, MaterialSettings?> m_Find;

    /// <summary>A material with a broken reference or texture is logged, and left unfinished.</summary>
    /// <param name="find">Follows a reference from one material to another.</param>
    /// <exception cref="ContentException">A temperature setup names no material.</exception>
    public MaterialTables(IReadOnlyList<MaterialSettings> materials, Func<MaterialSettingsID, MaterialSettings?> find)
    {
        m_Find = find;
        var angles = materials.Select(material => material.Degree).Distinct().ToList();
        Rotations = [.. angles.SelectMany(angle => new[] { Rotation(angle), Rotation(-angle) })];

        foreach (var material in materials)
            Add(material, rotation: 2 * angles.IndexOf(material.Degree));
        Particles[MaterialIds.BORDER] = s_Border;
    }

    public ParticleSettings[] Particles { get; } = new ParticleSettings[MaterialIds.COUNT];

    public ThermalSettings[] Thermal { get; } = new ThermalSettings[MaterialIds.COUNT];

    public MaterialExplosionSettings[] Explosions { get; } = new MaterialExplosionSettings[MaterialIds.COUNT];

    public ColorTable Colors { get; } = new();

    /// <summary>For each side angle in use, the turn by it and then the turn against it.</summary>
    public (float Sin, float Cos)[] Rotations { get; }

    /// <summary>The tables of the game's own materials. The settings must have been loaded.</summary>
    public static MaterialTables FromSettings() =>
        new([.. SettingsManager.Materials.All], reference => reference.GetSettings());

    private static (float Sin, float Cos) Rotation(int degrees) =>
        ((float)Math.Sin(degrees * RADIANS_PER_DEGREE), (float)Math.Cos(degrees * RADIANS_PER_DEGREE));

    private void Add(MaterialSettings material, int rotation)
    {
        var id = (byte)material.MaterialId;
        var changes = ChangesOf(material);

        // Whatever comes after the colours stays zero when they cannot be made. The changes by heat are a table of
        // their own, which a broken texture does not touch.
        Thermal[id] = new ThermalSettings(id, 0, 0, changes);
        try
        {
            Colors.Add(material);
            Thermal[id] = new ThermalSettings(id, material.ThermalConductivity, material.ThermalCapacity, changes);
            Particles[id] = Describe(material, rotation);
            Explosions[id] = new MaterialExplosionSettings(
                IdOf(material.ExplosionInternalMaterial, material), IdOf(material.ExplosionEdgeMaterial, material));
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }
    }

    private ParticleSettings Describe(MaterialSettings material, int rotation) => new()
    {
        Speed = (short)(int)material.Speed,
        Degree = (ushort)rotation,
        Weight = material.Weight,
        Life = material.Life,
        LifeDecrease = material.LifeDecrease,
        ParticleEmitOnDie = material.LifeDecrease > 0 ? IdOf(material.ParticleEmitOnDie, material) : default,
        ParticleEmittionCount = material.EmitParticles,
        ParticleEmittionId = material.EmitParticles > 0 ? IdOf(material.EmittedMaterialID, material) : default,
        ColorByLife = material.ColorOverLifetime,
        DispersionMove = material.DispersionMove,
        EffectId = EffectOf(material),
        Solid = material.Solid,
        WalkableThrough = material.WalkableThrough,
    };

    private TemperatureChange[] ChangesOf(MaterialSettings material) =>
    [
        .. material.TemperatureSetups
            .OrderBy(setup => setup.MaxTemperature)
            .Take(MOST_TEMPERATURE_CHANGES)
            .Select(setup => Change(setup, Find(setup.MaterialID, material))),
    ];

    private static TemperatureChange Change(TemperatureSetup setup, MaterialSettings to) => new(
        setup.MaxTemperature, (byte)to.MaterialId, setup.ResetTemperature, to.Temperature, setup.MaterialDissolving);

    private static byte EffectOf(MaterialSettings material) => material.EffectId.ToString() is ""
        ? default
        : material.EffectId.GetSettings()?.EffectId ?? throw Broken(material.EffectId, material);

    private byte IdOf(MaterialSettingsID reference, MaterialSettings owner) => (byte)Find(reference, owner).MaterialId;

    private MaterialSettings Find(MaterialSettingsID reference, MaterialSettings owner) =>
        m_Find(reference) ?? throw Broken(reference, owner);

    private static ContentException Broken(SettingsIDBase reference, MaterialSettings owner) =>
        new(owner.Name, $"material {owner.MaterialId} refers to \"{reference}\", which does not exist.");
}
