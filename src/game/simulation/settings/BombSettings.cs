using Music;
using Orvane.Gameplay;
using Orvane.Gameplay.Tools;

namespace Haldmere.Settings;

/// <summary>Speeds are in scene units, radii in cells. <see cref="ExplosionData"/> explains the blast.</summary>
public sealed class BombSettings : DroppedToolSettings
{
    private const int FIRST_TOOL_ID = 1000;

    public byte BombId { get; init; }

    public float InitSpeed { get; init; } = 10;

    public float MaxSpeedLimit { get; init; } = 35;

    /// <summary>How far it wobbles either way, in degrees.</summary>
    public byte MaxRandomDirectionAngle { get; init; }

    /// <summary>It stops at its first contact and explodes at the next.</summary>
    public bool IsSticky { get; init; } = true;

    public AudioActionSettingsId ExplosionSoundId { get; init; } = new();

    /// <summary>Seconds for which the explosion's effects play.</summary>
    public float ExplosionTimeOut { get; init; } = 1;

    public int ExplosionRadius { get; init; } = 20;

    public int ExplosionInternalRadius { get; init; } = 15;

    public byte InternalBrushTreshold { get; init; } = 100;

    public float InternalBrushTemperature { get; init; } = 1000;

    public byte EdgeBrushTreshold { get; init; } = 150;

    public float EdgeBrushTemperature { get; init; } = 600;

    /// <summary>What the blast scatters into empty cells.</summary>
    public MaterialSettingsID ExplosionMaterial { get; init; } = new();

    public byte ExplosionMatTreshold { get; init; } = 170;

    public float ExplosionMatTemperature { get; init; } = 1000;

    public float ExplosionMatLife { get; init; } = 100;

    public bool ClusterEnabled { get; init; }

    public BombCluster BombCluster { get; init; } = new();

    public override int CacheId => BombId;

    public override ToolType ToolType => ToolType.Bomb;

    public override int ToolID => FIRST_TOOL_ID + BombId;

    public override AssetReference? ToolIconOverlay => null;

    public ExplosionData GetExplosionData() => new()
    {
        Radius = ExplosionRadius,
        InternalRadius = ExplosionInternalRadius,
        InternalTreshold = InternalBrushTreshold,
        EdgeTreshold = EdgeBrushTreshold,
        InternalTemperature = InternalBrushTemperature,
        EdgeTemperature = EdgeBrushTemperature,
        ExpMaterial = (byte)ExplosionMaterial.RequireSettings().MaterialId,
        ExpMatTreshold = ExplosionMatTreshold,
        ExpMatTemperature = ExplosionMatTemperature,
        ExpMatLife = ExplosionMatLife,
    };
}

/// <summary>The fragments that a blast throws upward.</summary>
public sealed record BombCluster
{
    public BombSettingsID BombClusterID { get; init; } = new();

    public byte ClusterCount { get; init; }

    public float ClusterMinSpeed { get; init; }

    public float ClusterMaxSpeed { get; init; }

    /// <summary>The spread to either side, in degrees.</summary>
    public float ClusterMaxAngle { get; init; }
}
