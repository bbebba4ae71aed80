using Haldmere.Settings;

namespace Orvane.Gameplay;

public sealed class ParticleEffectsCache()
    : ContentCache<ParticleEffect, ParticleEffectSettings>("ParticleEffectsCache")
{
    // An effect plays on after it has been returned, and switches itself off.
    protected override bool SwitchesOnReturn => false;

    protected override IEnumerable<ParticleEffectSettings> Records => SettingsManager.Particles.All;

    protected override void Prepare(ParticleEffect newInstance, ParticleEffectSettings settings) =>
        newInstance.Init(settings);
}
