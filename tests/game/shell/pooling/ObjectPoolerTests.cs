/*
 * Tests the reuse of scene objects by ObjectPooler and the delay of SelfDestruct. CreatePool puts
 * a pooler with a single entry into the scene, and the first step of m_Run lets it start and fill
 * its pool. An instance counts as free while it is inactive, so Take switches on what it gets to
 * keep it from being handed out again.
 */
namespace Orvane.Game.Tests;

public sealed class ObjectPoolerTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void AFixedPoolRunsOutAndHandsOutItsFirstFreeInstanceAgain()
    {
        var (pooler, entry) = CreatePool(amount: 3, expands: false);
        m_Run.Step();
        var taken = Enumerable.Range(0, 3).Select(_ => Take(pooler, entry)).ToList();

        Assert.Equal(taken, pooler.objectsHolder.Transform.Children.Select(child => child.SceneObject));
        // This entry names the same template but asks for growth. The pool still answers null,
        // because it goes by the entry it was set up with.
        Assert.Null(pooler.GetPooledObject(new() { objectToPool = entry.objectToPool, shouldExpand = true }));
        Assert.Contains(Log.Entries, line => line.Level == LogLevel.Error);

        pooler.DisableAllPooledObjects();
        Assert.Same(taken[0], pooler.GetPooledObject(entry));
        // The call before did not activate taken[0], so it would be handed out once more;
        // destroyed, it must be skipped in favour of the next.
        taken[0].DestroyNow();
        Assert.Same(taken[1], pooler.GetPooledObject(entry));
    }

    [Fact]
    public void AGrowingPoolKeepsWhatWasTakenBeforeItStarted()
    {
        var (pooler, entry) = CreatePool(amount: 0, expands: true);
        // No step has run yet, so the pooler has not started, and the instance is made on demand
        // in a pool of size 0.
        var early = Take(pooler, entry);
        m_Run.Step(2);

        Assert.True(early.ActiveInHierarchy);
        Assert.NotSame(early, Take(pooler, entry));
        Assert.Throws<KeyNotFoundException>(() => pooler.GetPooledObjects(new Template(() => new("Other"))));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(0, false)]
    public void SelfDestructWaitsItsTimeAndZeroMeansNever(float seconds, bool destroyed)
    {
        var doomed = SceneObject.Spawn("Doomed");
        doomed.AddComponent(new SelfDestruct { selfdestruct_in = seconds });

        // 3.9 and then 4.1 seconds lie just before and just after the limit of 4.
        m_Run.StepSeconds(3.9);
        Assert.False(doomed.IsDestroyed);
        m_Run.StepSeconds(0.2);
        Assert.Equal(destroyed, doomed.IsDestroyed);
    }

    private static (ObjectPooler, PooledObject) CreatePool(int amount, bool expands)
    {
        var tile = new Template(() => new SceneObject("Tile"));
        var entry = new PooledObject { objectToPool = tile, amountToPool = amount, shouldExpand = expands };
        var holder = SceneObject.Spawn("List");
        return (holder.AddComponent(new ObjectPooler { pooledObjects = [entry], objectsHolder = holder }), entry);
    }

    private static SceneObject Take(ObjectPooler pooler, PooledObject entry)
    {
        var instance = pooler.GetPooledObject(entry)!;
        Assert.False(instance.ActiveSelf);
        instance.SetActive(true);
        return instance;
    }
}
