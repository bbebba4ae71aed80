using Haldmere.Settings;

namespace Orvane.Game;

/// <summary>What a level asks for: at least so many cells of one material.</summary>
public sealed class Objective
{
    public MaterialSettingsID Material = new();
    public int ParticleCount;

    public bool ObjectiveMet(int count) => count >= ParticleCount;
}
