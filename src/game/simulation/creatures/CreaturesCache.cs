/*
 * Names the settings' creature records as the cache's content and initialises each new creature
 * with its record.
 */
using Haldmere.Settings;

namespace Orvane.Gameplay;

public sealed class CreaturesCache() : ContentCache<Creature, CreatureSettings>("CreatureCache")
{
    protected override IEnumerable<CreatureSettings> Records => SettingsManager.Creatures.All;

    protected override void Prepare(Creature newInstance, CreatureSettings settings) =>
        newInstance.Initialize(settings);
}
