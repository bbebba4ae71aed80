using Music;
using Orvane.Gameplay.Tools;

namespace Haldmere.Settings;

public sealed class CreatureSettings : DroppedToolSettings
{
    private const int FIRST_TOOL_ID = 2000;

    public byte CreatureID { get; init; }

    public AssetReference IconOverlay { get; init; } = new();

    /// <summary>It is listed ahead of the materials instead of after them.</summary>
    public bool OverridePosition { get; init; }

    /// <summary>In cells a second.</summary>
    public float MaxSpeed { get; init; } = 35;

    /// <summary>It lays bricks into the free space ahead.</summary>
    public bool Builder { get; init; }

    /// <summary>The material of its trail. One without a trail names the empty material.</summary>
    public MaterialSettingsID EmittedMaterialID { get; init; } = new();

    /// <summary>The width of its trail, in cells.</summary>
    public int EmittedMaterialParticleCount { get; init; }

    /// <summary>In seconds.</summary>
    public float LifeDuration { get; init; }

    /// <summary>Seconds for which its death shows.</summary>
    public float KillTimeOut { get; init; } = 0.5f;

    public AudioActionSettingsId KillSoundId { get; init; } = new();

    public override int CacheId => CreatureID;

    public override ToolType ToolType => ToolType.Creature;

    public override int ToolID => FIRST_TOOL_ID + CreatureID;

    public override AssetReference ToolIconOverlay => IconOverlay;
}

public sealed class CreatureSettingsCollection : StringSettingsCollection<CreatureSettings>
{
    public override bool AsSingleAsset => true;
}
