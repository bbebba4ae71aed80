/*
 * Drives the painting and dropping tools through a Sandbox the way a finger would, and checks what
 * reaches the grid, the bombs and the creatures and what it costs in points. A test picks a tool,
 * presses, then drags or rests for some frames and releases. Pick returns the record of points,
 * which is read again after the stroke to see what was spent.
 */
using Haldmere.Settings;
using Orvane.Game;
using static Orvane.Gameplay.Tests.Sandbox;

namespace Orvane.Gameplay.Tests;

public sealed class ToolManagerTests : IDisposable
{
    private readonly Sandbox m_Box = new();

    /// <summary>
    /// True while at least one particle system below a copied effect plays, has its emission on and
    /// has a rate above zero.
    /// </summary>
    private static bool TouchEffectEmits => Copies<ParticleEffect>()
        .SelectMany(effect => effect.SceneObject.GetComponentsInChildren<ParticleSystem>())
        .Any(system => system is { IsPlaying: true, EmissionEnabled: true, Rate: > 0 });

    public void Dispose() => m_Box.Dispose();

    [Fact]
    public void AFastStrokeLeavesNoGapAndTheNextStartsAfresh()
    {
        m_Box.Pick(MaterialNamed("Stone"));
        m_Box.Press(20, 100);
        m_Box.DragTo(90, 100);
        m_Box.DragTo(160, 100);
        m_Box.Release();
        m_Box.Press(160, 200);
        m_Box.Release();

        var stone = MaterialNamed("Stone").MaterialId;
        // Range takes a start and a count, so 20 and 141 cover columns 20 to 160, both ends of the
        // stroke included.
        Assert.All(Enumerable.Range(20, 141), x => Assert.Equal(stone, m_Box.Grid[x, 100].MaterialId));
        Assert.Equal(stone, m_Box.Grid[160, 200].MaterialId);
        // Halfway between the two strokes: stone here would mean that the second had been joined
        // to the first.
        Assert.Equal(MaterialIds.EMPTY, m_Box.Grid[160, 150].MaterialId);
    }

    [Fact]
    public void ARestingFingerSpendsAPointAFrameUntilTheyRunOutAndTheReleaseSavesThat()
    {
        var lava = MaterialNamed("Lava");
        var points = m_Box.Pick(lava, points: 3);
        m_Box.Press(90, 200);
        m_Box.Step(2);
        // The press and the two frames have spent the three points, and the effect goes out on the
        // next frame.
        Assert.Equal((0, true), (points.Count, TouchEffectEmits));

        m_Box.Step();
        var painted = m_Box.Count("Lava");
        m_Box.DragTo(30, 200);
        m_Box.Step();
        Assert.Equal((0, false, painted), (points.Count, TouchEffectEmits, m_Box.Count("Lava")));

        m_Box.Release();
        var reloaded = User.CreateUser();
        reloaded.OnStart();
        // A missing record gives null, which is not equal to 0, so the record itself has to be
        // there after the reload.
        Assert.Equal(0, reloaded.Data.ToolsData.GetPoints(lava.ToolID)?.Count);
    }

    [Fact]
    public void NothingIsSpentWhileAStrokeWaitsToBePainted()
    {
        var points = m_Box.Pick(MaterialNamed("Lava"), points: 10);
        m_Box.Engine.SetRunning(false);
        m_Box.Press(90, 200);
        m_Box.Step(5);

        // The press alone has been paid for, 10 - 1 = 9, and the five frames cost nothing.
        Assert.Equal(9, points.Count);
    }

    [Theory]
    [InlineData(-3, 200)]
    [InlineData(185, 200)]
    [InlineData(90, 325)]
    public void ATouchBesideTheCanvasDoesNothingAndCostsNothing(int x, int y)
    {
        IToolSettings[] tools = [MaterialNamed("Lava"), BombNamed("Heavy"), CreatureNamed("Frog")];
        foreach (var tool in tools)
        {
            var points = m_Box.Pick(tool, points: 5);
            m_Box.Press(x, y);
            m_Box.Release();
            Assert.Equal(5, points.Count);
        }

        Assert.Equal((0, 0, 0), (m_Box.Count("Lava"), m_Box.Bombs.Active.Count, m_Box.Creatures.Active.Count));
        // The frog is still picked, so this shows that it was the place of the touch that held it
        // back before.
        m_Box.Press(90, 200);
        Assert.Single(m_Box.Creatures.Active);
    }

    /// <summary>
    /// The press drops one, the first drag comes too soon and the second comes after the time-out.
    /// Heavy with 5 points ends at 5 - 2 = 3, with 1 point it cannot pay for the second drop, and
    /// Plain drops both with 0 points.
    /// </summary>
    [Theory]
    [InlineData("Heavy", 5, 2, 3)]
    [InlineData("Heavy", 1, 1, 0)]
    [InlineData("Plain", 0, 2, 0)]
    public void DropsAreSpacedOutAndPaidForUnlessUnlimited(string bomb, int points, int dropped, int pointsLeft)
    {
        var record = m_Box.Pick(BombNamed(bomb), points);
        m_Box.Engine.SetSimulation(false);
        m_Box.Press(90, 200);
        m_Box.DragTo(100, 200);
        m_Box.StepSeconds(BombNamed(bomb).DropTimeOut);
        m_Box.DragTo(110, 200);

        Assert.Equal((dropped, pointsLeft), (m_Box.Bombs.Active.Count, record.Count));
    }

    [Fact]
    public void ChangingToolsInTheMiddleOfAStrokeEndsIt()
    {
        m_Box.Pick(MaterialNamed("Sand"));
        m_Box.Press(90, 200);
        m_Box.Pick(BombNamed("Plain"));
        m_Box.Release();
        Assert.False(TouchEffectEmits);

        m_Box.Pick(MaterialNamed("Stone"));
        m_Box.Step(3);
        Assert.Equal(0, m_Box.Count("Stone"));
    }

    [Fact]
    public void AFrameOfPaintingAmongBombsCreaturesAndEffectsAllocatesNothing()
    {
        m_Box.Fill("Lava", 1, 1, 178, 10);
        m_Box.Fill("Wall", 1, 100, 178, 4);
        m_Box.Drop(BombNamed("Sticky"), 20, 130);
        m_Box.Drop(CreatureNamed("Dragon"), 120, 130);
        m_Box.Pick(MaterialNamed("Stone"));
        m_Box.Press(90, 280);
        m_Box.StepSeconds(2);

        // Read after two seconds of the same painting, so that what is allocated once at the start
        // stays out of the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        m_Box.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
