/*
 * Pools audio sources under the single key KEY. AudioManager calls InitializeCache once at its
 * start, then borrows a source for each play and returns it when the play is over.
 */
using Haldmere.Game.Utils;
using Orvane.Framework.Core.ObjectPooling;
using Orvane.Platform.Audio;

namespace Music;

public sealed partial class AudioSourceCache : ObjectCache<int, AudioSource>
{
    public const int KEY = 0;

    private const int INITIAL_COUNT = 3;

    public async Task InitializeCache(AssetReference template)
    {
        Initialize("AudioSourceCache", createParent: true, dontDestroy: true, setActiveStatus: true);
        // Without a source from the template, nothing is allocated ahead.
        if (await template.LoadGameObjectWithComponent<AudioSource>() is { } source)
            Allocate(KEY, source, INITIAL_COUNT, newInstances: false);
    }

    protected override void OnNewInstance(int name, AudioSource newInstance)
    {
    }
}
