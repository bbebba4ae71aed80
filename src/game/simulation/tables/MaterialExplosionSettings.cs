namespace Orvane.Gameplay;

/// <summary>What is left of a material in a blast's inner disc, and in the ring around it.</summary>
public readonly record struct MaterialExplosionSettings(byte InternalMaterial, byte EdgeMaterial);
