/*
 * Follows bombs from the drop to the end of their explosion on a real canvas. Most tests build a
 * Sandbox, fill in some ground, drop a bomb and step until it leaves Bombs.Active, which happens
 * when it explodes or is swallowed. Its scene object stays on for the explosion and is switched
 * off after ExplosionTimeOut, when the bomb can be used again. A test therefore keeps its own
 * reference to the bomb to look at it after it has left the list.
 */
using static Orvane.Gameplay.Tests.Sandbox;

namespace Orvane.Gameplay.Tests;

public sealed class BombEngineTests
{
    [Theory]
    [InlineData("Plain")]
    [InlineData("Heavy")]
    [InlineData("Cluster")]
    public void ABombBlastsACraterAndIsPutAwayAfterItsExplosion(string name)
    {
        using var box = new Sandbox();
        box.Fill("Stone", 1, 1, 178, 80);
        box.Drop(BombNamed(name), 90, 200);
        var bomb = box.Bombs.Active.Single();
        box.StepUntil(() => !box.Bombs.Active.Contains(bomb));

        // The stone's top row is 80, so the bomb has to go off on the surface or just above it.
        // Row 78 then shows that the blast reached into the stone.
        Assert.InRange(bomb.GridPosition.Y, 80, 87);
        Assert.NotEqual(MaterialNamed("Stone").MaterialId, box.Grid[bomb.GridPosition.X, 78].MaterialId);
        Assert.True(box.Count("Fire") > 0);

        // A few steps give the explosion time to emit particles, and the bomb's object must still
        // be on while they show.
        box.Step(5);
        Assert.True(ParticlesOf(bomb) > 0);
        box.StepSeconds(BombNamed(name).ExplosionTimeOut);
        Assert.False(bomb.SceneObject.ActiveSelf);
        Assert.Empty(Complaints);
    }

    [Fact]
    public void AClearEndsAnExplosionAndTheBombIsPutAwayOnlyWhenTheExplosionWouldHaveEnded()
    {
        using var box = new Sandbox();
        var plain = BombNamed("Plain");
        box.Drop(plain, 90, 20);
        var bomb = box.Bombs.Active.Single();
        box.StepUntil(() => box.Bombs.Active.Count == 0);
        box.Step(5);
        Assert.True(ParticlesOf(bomb) > 0);

        box.Bombs.Clear();
        Assert.False(bomb.SceneObject.ActiveSelf);
        // Making the bombs visible again must not bring back one that the clear has put away.
        box.Bombs.Visible(true);
        Assert.False(bomb.SceneObject.ActiveSelf);

        // Were it back already, these drops would take it, and the end of its explosion would switch a flying bomb off.
        while (box.Bombs.Active.Count < BombEngine.MAX_ACTIVE_BOMBS)
            box.Bombs.SpawnBomb(plain.BombId, box.At(90, 300));
        // The first explosion began before this wait, so its end falls within it, while the new
        // bombs are in play.
        box.StepSeconds(plain.ExplosionTimeOut);
        Assert.All(box.Bombs.Active, active => Assert.True(active.SceneObject.ActiveSelf));
        Assert.DoesNotContain(bomb, box.Bombs.Active);
        Assert.Empty(Complaints);
    }

    [Theory]
    [InlineData(0, -1, 90, 0)]
    [InlineData(-1, 0, 0, 160)]
    [InlineData(1, 0, 180, 160)]
    [InlineData(0, 1, 90, 320)]
    public void OnAnEmptyCanvasABombFallsWithGravityAndExplodesAtTheEdge(float x, float y, int column, int row)
    {
        using var box = new Sandbox();
        // Gravity is set before the drop, so the bomb never falls the usual way first.
        box.Gravity.SetGravity(new Vector3(x, y, 0));
        box.Drop(BombNamed("Heavy"), 90, 160);
        var bomb = box.Bombs.Active.Single();
        box.StepUntil(() => box.Bombs.Active.Count == 0, withinSeconds: 2);

        // The bomb's own downward direction is carried into the scene: under gravity (1, 0) the
        // vector (0, -1) must come out as (1, 0), which shows that the bomb turns to face its
        // fall. Rounding absorbs small errors of the rotation.
        var ownDown = Vector2.TransformNormal(-Vector2.UnitY, bomb.Transform.LocalToScene);
        Assert.Equal(new Vector2(x, y), Vector2.Round(ownDown));
        Assert.Equal(new Vector2Int(column, row), bomb.GridPosition);
        Assert.True(box.Count("Fire") > 0);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void AStickyBombWaitsUntilSomethingTouchesItAndIsFreshWhenReused(int groundHeight)
    {
        using var box = new Sandbox();
        // A height of 0 leaves the canvas bare, so the bomb sticks to the floor itself. With 40 it
        // sticks to the wall's top row.
        box.Fill("Wall", 1, 1, 178, groundHeight);
        box.Drop(BombNamed("Sticky"), 90, 100);
        // Long enough to land and stick; the bomb must still be active afterwards, since sticking
        // alone does not set it off.
        box.StepSeconds(3);
        var bomb = box.Bombs.Active.Single();
        Assert.True(bomb.IsSticked);
        Assert.InRange(bomb.GridPosition.Y - groundHeight, 0, 10);

        // The sand lies above the bomb in columns 85 to 94 and falls on it, which is the touch
        // that it waits for.
        box.Fill("Sand", 85, 80, 10, 10);
        box.StepUntil(() => box.Bombs.Active.Count == 0, withinSeconds: 3);
        // The wait lets the explosion end so that the bomb returns to the cache. As many drops as
        // the cache holds must then bring it out again, with no trace of its first use.
        box.StepSeconds(2);
        for (var i = 0; i < BombNamed("Sticky").PreCacheCount; i++)
            box.Drop(BombNamed("Sticky"), 90, 300);

        Assert.Contains(bomb, box.Bombs.Active);
        Assert.False(bomb.IsSticked);
        Assert.True(bomb.SceneObject.GetComponentInChildren<SpriteRenderer>() is { IsRunning: true });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachContactIsLoggedWithItsCellAndCostsNothingWhereTheLogKeepsNoInformation(bool keepsInformation)
    {
        using var box = new Sandbox();
        box.Fill("Wall", 1, 1, 178, 40);
        box.Drop(BombNamed("Sticky"), 90, 200);
        var bomb = box.Bombs.Active.Single();
        // The bomb is in flight by now, so the measured stretch contains only falling and the
        // first contact, not the cost of the drop.
        box.StepSeconds(0.5);
        Log.KeepsInformation = keepsInformation;

        // Counts the allocations of this thread alone, so work on other threads does not disturb
        // the expected zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (!bomb.IsSticked)
            box.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The first contact is noted here because the bomb may be in another cell by the second
        // one.
        var cell = bomb.GridPosition;
        box.Fill("Sand", 85, 60, 10, 10);
        box.StepUntil(() => box.Bombs.Active.Count == 0, withinSeconds: 3);

        string[] lines = [.. Log.Entries.Select(entry => entry.Message).Where(IsOfAContact)];
        // Two contacts are expected, sticking to the wall and being hit by the sand, and each
        // writes its cell and then "explosion".
        if (keepsInformation)
            Assert.Equal([$"Colision: {cell}", "explosion", $"Colision: {bomb.GridPosition}", "explosion"], lines);
        else
            Assert.Equal((0, []), (allocated, lines));

        static bool IsOfAContact(string line) => line.StartsWith("Colision: ", StringComparison.Ordinal)
            || line == "explosion";
    }

    [Fact]
    public void FragmentsFlyUpFromTheBareFloorAndAllExplodeEvenBeyondTheLimitOnDrops()
    {
        using var box = new Sandbox();
        var cluster = BombNamed("Cluster");
        // The loop runs once more than the limit allows, and the extra bomb must be turned away.
        for (var i = 0; i <= BombEngine.MAX_ACTIVE_BOMBS; i++)
            box.Bombs.SpawnBomb(cluster.BombId, box.At(90, 150));
        Assert.Equal(BombEngine.MAX_ACTIVE_BOMBS, box.Bombs.Active.Count);

        // Once no active bomb is a cluster any more, all of them have burst and only fragments
        // remain.
        box.StepUntil(() => box.Bombs.Active.All(bomb => bomb.Settings != cluster));
        box.Step(5);
        // Fragments are not held to the limit: each cluster must yield its full number, however
        // many are active by then.
        Assert.Equal(BombEngine.MAX_ACTIVE_BOMBS * cluster.BombCluster.ClusterCount, box.Bombs.Active.Count);
        Assert.All(box.Bombs.Active, bomb => Assert.True(bomb is { Speed.Y: > 0, Transform.LocalScale.X: 0.6f }));

        box.StepUntil(() => box.Bombs.Active.Count == 0, withinSeconds: 5);
        Assert.Empty(Complaints);
    }

    [Fact]
    public void AFrostBombFreezesAPondAndLetsItSnow()
    {
        using var box = new Sandbox();
        box.Fill("Water", 1, 1, 178, 40);
        box.Drop(BombNamed("Frost"), 90, 80);
        box.StepSeconds(2);

        // The pond holds 178 * 40 = 7120 cells of water, so more than a seventh of it has to
        // freeze.
        Assert.True(box.Count("Ice") > 1000);
        Assert.True(box.Count("Snow") > 100);
    }

    [Fact]
    public void ADrainSwallowsABombWithoutABlast()
    {
        using var box = new Sandbox();
        // The drain spans columns 1 to 178, so the bomb cannot get past it to the floor.
        box.Fill("Drain", 1, 50, 178, 3);
        box.Drop(BombNamed("Plain"), 90, 100);
        var bomb = box.Bombs.Active.Single();
        box.StepUntil(() => box.Bombs.Active.Count == 0);

        // No fire means that there was no blast, and the object is off at once because there is no
        // explosion to wait for.
        Assert.Equal((0, false), (box.Count("Fire"), bomb.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ABombIsNeverFasterThanItsLimit()
    {
        using var box = new Sandbox();
        // The starting speed of 500 is far above the limit, and one step must bring it down to
        // that.
        box.Bombs.SpawnBomb(BombNamed("Plain").BombId, box.At(90, 300), Vector2.One, new Vector2(0, -500));
        box.Step();

        Assert.Equal(BombNamed("Plain").MaxSpeedLimit, box.Bombs.Active.Single().Speed.Length(), precision: 3);
    }

    [Fact]
    public void SavedBombsComeBackOnceTheirTemplatesHaveLoadedWithoutTheUnknownOnes()
    {
        using var box = new Sandbox(waitForTemplates: false);
        // The stopped simulation keeps the loaded bomb where it is, so that saving it gives back
        // the very values that were loaded.
        box.Engine.SetSimulation(false);
        var known = new BombSave
        {
            Id = BombNamed("Fragment").BombId,
            Position = new Vector2(33, 211),
            Scale = new Vector2(0.6f),
            Speed = new Vector2(3, 9),
        };
        // The unknown id comes first, to show that skipping it does not lose the bombs after it.
        box.Bombs.Load(new BombsSave { BombSaveArr = [known with { Id = 99 }, known] });
        box.StepUntil(() => box.Bombs.Active.Count > 0);

        Assert.Equal([known], box.Bombs.Save().BombSaveArr);
        // The unknown bomb is reported once, as a warning and not as an error.
        Assert.Equal(LogLevel.Warning, Assert.Single(Complaints).Level);
    }

    /// <summary>
    /// Zero cannot be divided by or normalized, the square of the smallest float becomes 0, and the
    /// square of the largest becomes infinity. None of them may stop the bomb from falling.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    public void AStrangersBombOfAbsurdSizeAndSpeedStillFallsAndExplodes(float value)
    {
        using var box = new Sandbox();
        var absurd = new BombSave
        {
            Id = BombNamed("Plain").BombId,
            Position = new Vector2(90, 40),
            Scale = new Vector2(value),
            Speed = new Vector2(value),
        };
        box.Bombs.Load(new BombsSave { BombSaveArr = [absurd] });
        box.Capture();
        // The time limit turns a bomb that hangs in the air or gets lost into a failure instead of
        // an endless wait.
        box.StepUntil(() => box.Bombs.Active.Count == 0, withinSeconds: 3);
        box.Capture();

        Assert.True(box.Count("Fire") > 0);
        Assert.Empty(Complaints);
    }
}
