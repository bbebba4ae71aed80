using Music;
using Orvane.Gameplay.Tools;

namespace Haldmere.Settings;

public sealed class MaterialSettings : ToolSettings
{
    private const string NOTHING = "Void";

    /// <summary>Its number in the grid and in saved canvases, from 0 to 255.</summary>
    public int MaterialId { get; init; } = -1;

    public AssetReference IconOverlay { get; init; } = new();

    /// <summary>Used when there is neither a texture nor a list of colours.</summary>
    public Color Color { get; init; } = new(1, 0, 1);

    public Color[] RandomColors { get; init; } = [];

    /// <summary>A particle passes through the list of colours as it ages, instead of keeping one of them.</summary>
    public bool ColorOverLifetime { get; init; }

    /// <summary>A tile of 16 by 16, which takes the place of the colours.</summary>
    public AssetReference MaterialTexture { get; init; } = new();

    /// <summary>In cells a second; a negative one rises.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>The angle at which a blocked particle steps aside: 45 piles up, 90 levels out.</summary>
    public byte Degree { get; init; } = 45;

    /// <summary>Straight steps before a step aside is forced; 0 for no limit.</summary>
    public byte DispersionMove { get; init; }

    /// <summary>A particle sinks through lighter ones. Bombs fall through weights of 1 and less.</summary>
    public byte Weight { get; init; } = 1;

    /// <summary>Plants do not grow through it.</summary>
    public bool Solid { get; init; }

    /// <summary>Creatures pass through it.</summary>
    public bool WalkableThrough { get; init; } = true;

    /// <summary>The brush paints it over occupied cells.</summary>
    public bool CanOverride { get; init; }

    /// <summary>Of a painted particle, and of one whose temperature a change has reset.</summary>
    public float Temperature { get; init; } = 20;

    public float ThermalConductivity { get; init; } = 1;

    public float ThermalCapacity { get; init; } = 100;

    /// <summary>Only the four with the lowest temperatures count.</summary>
    public TemperatureSetup[] TemperatureSetups { get; init; } = [];

    public float Life { get; init; } = 100;

    /// <summary>Life lost in a second. At 0 or less the particle does not age.</summary>
    public float LifeDecrease { get; init; } = -1;

    public MaterialSettingsID ParticleEmitOnDie { get; init; } = new(NOTHING);

    /// <summary>How many particles it emits in five seconds.</summary>
    public byte EmitParticles { get; init; }

    public MaterialSettingsID EmittedMaterialID { get; init; } = new(NOTHING);

    /// <summary>What a blast leaves of it inside the inner radius.</summary>
    public MaterialSettingsID ExplosionInternalMaterial { get; init; } = new(NOTHING);

    /// <summary>What a blast leaves of it in the outer ring.</summary>
    public MaterialSettingsID ExplosionEdgeMaterial { get; init; } = new(NOTHING);

    /// <summary>Appears wherever much of the material gathers.</summary>
    public EffectSettingsID EffectId { get; init; } = new();

    public bool HasTouchEffectOverride { get; init; }

    public EffectSettingsID TouchEffectOverride { get; init; } = new();

    public bool HasEffectColorOverride { get; init; }

    /// <summary>The colour of the touch effect.</summary>
    public Color EffectColorOverride { get; init; } = Color.White;

    public AudioActionSettingsId TouchSoundId { get; init; } = new();

    public ToolPointSettings ToolPointSettings { get; init; } = new();

    public override ToolType ToolType => ToolType.Material;

    public override int ToolID => MaterialId;

    public override AssetReference ToolIconOverlay => IconOverlay;

    public override ToolPointSettings PointSettings => ToolPointSettings;
}

/// <summary>What a material turns into above a temperature. The highest one that is exceeded holds.</summary>
public sealed record TemperatureSetup
{
    public float MaxTemperature { get; init; }

    public MaterialSettingsID MaterialID { get; init; } = new();

    /// <summary>The cell takes the temperature of the new material.</summary>
    public bool ResetTemperature { get; init; }

    /// <summary>One in this many of the changing cells vanishes instead; 0 for none.</summary>
    public byte MaterialDissolving { get; init; }
}
