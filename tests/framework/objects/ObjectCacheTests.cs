/*
 * Checks how ObjectCache fills, empties and reuses its pool. The private Cache records each new
 * copy in Made through OnNewInstance, so a test can compare what was made with what Get hands out,
 * Return takes back and Clear destroys.
 */
using Orvane.Framework.Core.ObjectPooling;

namespace Orvane.Framework.Tests;

public sealed class ObjectCacheTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 6)]
    public void AllocatingAgainTopsUpOrAddsAndKeepsTheFirstTemplate(bool newInstances, int made)
    {
        var cache = new Cache(active: false);
        cache.Allocate(1, Prototype("First"), 3, newInstances);
        // Without newInstances this tops the pool up to 3, which it already holds; with it 3 more
        // are made, 3 + 3 = 6, still copies of First.
        cache.Allocate(1, Prototype("Second"), 3, newInstances);

        Assert.Equal(Enumerable.Repeat("First", made), cache.Made.Select(copy => copy.SceneObject.Name));

        var taken = cache.Get(1);
        cache.Clear();
        m_Run.Step();
        // The copy that Get handed out survives Clear, while those left in the pool are destroyed.
        Assert.Equal([taken], cache.Made.Where(copy => !copy.IsDestroyed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopiesGoOutInTheOrderTheyCameBack(bool active)
    {
        var cache = new Cache(active);
        cache.Allocate(1, Prototype("Bomb"), 1, newInstances: false);

        var (first, second) = (cache.Get(1), cache.Get(1));
        // One copy was allocated, yet Get gave two: it makes another when the pool is empty, where
        // TryGet returns false.
        Assert.False(cache.TryGet(1, out _));
        Assert.Equal(active, second.IsRunning);

        second.SceneObject.SetActive(!active);
        second.SceneObject.PlaceIn(Scenes.Active);
        // With setParent, Return brings the copy back to the persistent scene as well as to its
        // pooled active state.
        cache.Return(1, second, setParent: true);
        cache.Return(1, first, setParent: false);

        Assert.Equal((active, Scenes.Persistent), (second.IsRunning, second.SceneObject.Scene));
        Assert.Equal([second, first], new[] { cache.Get(1), cache.Get(1) });
    }

    private static Camera Prototype(string name) =>
        new Template(() => new SceneObject(name).AddComponent<Camera>().SceneObject).Prototype.GetComponent<Camera>()!;

    private sealed class Cache : ObjectCache<int, Camera>
    {
        public Cache(bool active) => Initialize("Cache", createParent: true, dontDestroy: true, active);

        public List<Camera> Made { get; } = [];

        protected override void OnNewInstance(int name, Camera newInstance) => Made.Add(newInstance);
    }
}
