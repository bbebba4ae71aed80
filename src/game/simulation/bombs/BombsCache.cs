/*
 * Names the settings' bomb records as the cache's content and initialises each new bomb with its
 * record.
 */
using Haldmere.Settings;

namespace Orvane.Gameplay;

public sealed class BombsCache() : ContentCache<Bomb, BombSettings>("BombCache")
{
    protected override IEnumerable<BombSettings> Records => SettingsManager.Bombs.All;

    protected override void Prepare(Bomb newInstance, BombSettings settings) => newInstance.Initialize(settings);
}
