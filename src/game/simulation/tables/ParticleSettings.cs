namespace Orvane.Gameplay;

/// <summary>What the jobs need to know of a material in order to move it, age it and walk on it.</summary>
public record struct ParticleSettings
{
    /// <summary>Cells a second along gravity; against it when negative.</summary>
    public short Speed;

    /// <summary>Where the turn to side 0 stands in <see cref="MaterialTables.Rotations"/>. Side 1 follows it.</summary>
    public ushort Degree;

    public byte Weight;
    public float Life;
    public float LifeDecrease;
    public byte ParticleEmitOnDie;

    /// <summary>Particles emitted in each <see cref="LifeAndEmittingJob.EMISSION_SPAN"/>.</summary>
    public byte ParticleEmittionCount;

    public byte ParticleEmittionId;
    public bool ColorByLife;

    /// <summary>Straight steps after which a particle tries a side step, or 0 for no limit.</summary>
    public byte DispersionMove;

    public byte EffectId;
    public bool Solid;
    public bool WalkableThrough;

    public readonly bool Ages => LifeDecrease > 0;

    public readonly bool Emits => ParticleEmittionCount > 0;
}
