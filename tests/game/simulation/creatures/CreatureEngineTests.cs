/*
 * Runs creatures in a Sandbox and checks how they walk, leave material, die, make room for others
 * and pass through a save. The tests paint material with Fill where they need it, drop or load
 * creatures, and then step until a condition holds or a set time has passed. Active and IsRunning
 * are different states: a creature that is dying has left Active but keeps running until its
 * KillTimeOut is over. Tests that care about the dying therefore look at the scene copies and not
 * only at Active.
 */
using static Orvane.Gameplay.Tests.Sandbox;

namespace Orvane.Gameplay.Tests;

public sealed class CreatureEngineTests : IDisposable
{
    private readonly Sandbox m_Box = new();

    public void Dispose() => m_Box.Dispose();

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void ACreatureLandsAndWalksFromEdgeToEdgeOverAHillFacingItsWay(int frameRate)
    {
        m_Box.FrameRate = frameRate;
        m_Box.Fill("Stone", 1, 1, 178, 20);
        // Each row is one cell shorter at both ends than the row below it, from columns 100 to 139
        // in row 21 up to columns 114 to 125 in row 35. The creature lands near column 40, so it
        // has to climb over the hill to get past 165.
        for (var i = 0; i < 15; i++)
            m_Box.Fill("Stone", 100 + i, 21 + i, 40 - 2 * i, 1);

        m_Box.Drop(CreatureNamed("Penguin"), 40, 100);
        var penguin = m_Box.Creatures.Active.Single();
        var sprite = penguin.SceneObject.GetComponentInChildren<SpriteRenderer>()!;

        m_Box.StepUntil(() => penguin is { GridPosition.X: > 165, GridVelocity.X: > 0 });
        Assert.False(sprite.FlipX);
        m_Box.StepUntil(() => penguin is { GridPosition.X: < 160, GridVelocity.X: < 0 });
        Assert.True(sprite.FlipX);

        // The lower edge of the sprite, taken into the scene, must lie in row 21, the first above
        // the floor of rows 1 to 20.
        var feet = Vector2.Transform(new Vector2(0, sprite.Sprite!.Bounds.Y), sprite.Transform.LocalToScene);
        Assert.Equal(21, m_Box.Mapping.GetPositionInGrid(feet).Y);
    }

    private static readonly string[] s_Names = ["Penguin", "Beaver", "Dragon", "Frog"];

    /// <summary>
    /// 4 names, 5 columns and 2 kinds of floor make 40 cases.
    /// </summary>
    public static MatrixTheoryData<string, int, bool> EdgeDrops => new(s_Names, [0, 1, 3, 177, 179], [false, true]);

    public static TheoryData<string> Names => [.. s_Names];

    [Theory]
    [MemberData(nameof(EdgeDrops))]
    public void ACreatureDroppedAtASideEdgeWalksAwayFromIt(string name, int column, bool overAFloor)
    {
        // The bottom of the grid is the one floor that reaches into the frame's columns; a painted one stops short of
        // them, and a creature dropped on the frame must still come to stand on it.
        if (overAFloor)
            m_Box.Fill("Stone", 1, 1, 178, 20);
        m_Box.Drop(CreatureNamed(name), column, 40);
        var creature = m_Box.Creatures.Active.Single();

        m_Box.StepUntil(() => FromTheSides(creature) > 12, withinSeconds: 10);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void CreaturesLoadedAtTheSideEdgesWalkAwayFromThem(string name)
    {
        m_Box.Fill("Stone", 1, 1, 178, 20);
        var save = new CreatureSave { Id = CreatureNamed(name).CreatureID };

        m_Box.Creatures.Load(new CreaturesSave
        {
            CreatureSaveArr = [.. new[] { 0.5f, 2.5f, 178.5f, 179.5f }.Select(x => save with { Position = new(x, 30) })],
        });
        m_Box.Step();
        var creatures = m_Box.Creatures.Active.ToArray();

        // Positions are cut to whole cells and held between columns 1 and 178: 0.5 becomes 0 and
        // then 1, while 179.5 becomes 179 and then 178.
        Assert.Equal([1, 2, 178, 178], creatures.Select(creature => creature.GridPosition.X));
        m_Box.StepUntil(() => creatures.All(creature => FromTheSides(creature) > 12), withinSeconds: 10);
    }

    // Earlier ones would only be killed to make room: of a stranger's crowd the last are the ones that load.
    [Fact]
    public void OfMoreCreaturesThanCanRunTheLastLoadPastThoseOfNoKnownKind()
    {
        const int MOST = CreatureEngine.MAX_ACTIVE_CREATURES;
        var penguin = CreatureNamed("Penguin").CreatureID;
        // The first half has an id of no known creature and the second half is penguins. Save
        // number i stands in column i, so the columns found at the end tell which saves were
        // loaded.
        var save = RecordJson.Write(new ParticleGridSave
        {
            Particles = [new()],
            Creatures = new()
            {
                CreatureSaveArr = [.. Enumerable.Range(0, 2 * MOST)
                    .Select(i => new CreatureSave { Id = i < MOST ? (byte)250 : penguin, Position = new(i + 0.5f, 30) })],
            },
        });

        m_Box.Creatures.Load(GridSaving.Sound(RecordJson.Read<ParticleGridSave>(save).Creatures));
        m_Box.Step();

        Assert.Equal(Enumerable.Range(MOST, MOST), m_Box.Creatures.Active.Select(creature => (int)creature.GridPosition.X));
        Assert.All(m_Box.Creatures.Active, creature => Assert.Equal("Penguin", creature.Settings.Name));
    }

    /// <summary>
    /// Counts the cells to the nearer side: 0 at columns 0 and 179, 13 at columns 13 and 166.
    /// </summary>
    private static float FromTheSides(Creature creature) =>
        Math.Min(creature.GridPosition.X, ParticleGrid.WIDTH - 1 - creature.GridPosition.X);

    [Theory]
    [InlineData("Beaver", "Brick")]
    [InlineData("Dragon", "Fire")]
    [InlineData("Frog", "Water")]
    public void ACreatureLeavesItsMarkUntilItsTimeIsOver(string name, string material)
    {
        var settings = CreatureNamed(name);
        m_Box.Drop(settings, 90, 40);
        var creature = m_Box.Creatures.Active.Single();
        m_Box.StepSeconds(3);
        Assert.True(m_Box.Count(material) > 40);

        // Long frames get through a whole life quickly.
        m_Box.FrameRate = 10;
        // With the 3 seconds already passed, this ends half a second before LifeDuration. The
        // creature must still be active here and leave within the next second.
        m_Box.StepSeconds(settings.LifeDuration - 3.5f);
        Assert.Single(m_Box.Creatures.Active);
        m_Box.StepUntil(() => m_Box.Creatures.Active.Count == 0, withinSeconds: 1);
        Assert.True(ParticlesOf(creature) > 0);

        // The creature has left Active but still shows particles; its scene object is switched off
        // only once KillTimeOut has passed.
        m_Box.StepSeconds(settings.KillTimeOut + 0.1f);
        Assert.False(creature.SceneObject.ActiveSelf);
        Assert.Empty(Complaints);
    }

    [Fact]
    public void ADrainKillsOnlyTheCreatureThatTouchesIt()
    {
        // The drain covers columns 10 to 29, under the penguin dropped at 20 and far from the
        // beaver dropped at 120.
        m_Box.Fill("Drain", 10, 60, 20, 3);
        m_Box.Drop(CreatureNamed("Penguin"), 20, 100);
        m_Box.Drop(CreatureNamed("Beaver"), 120, 100);
        m_Box.StepSeconds(1.5);

        Assert.Equal("Beaver", Assert.Single(m_Box.Creatures.Active).Settings.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOldestMakesRoomAndHidingOrAClearEndsEvenTheDying(bool clear)
    {
        for (var i = 0; i < CreatureEngine.MAX_ACTIVE_CREATURES; i++)
            m_Box.Drop(CreatureNamed("Penguin"), 90, 100);
        var before = m_Box.Creatures.Active.ToArray();

        m_Box.Drop(CreatureNamed("Frog"), 90, 100);
        var after = m_Box.Creatures.Active.ToArray();
        Assert.Equal(before[1..], after.SkipLast(1));
        // The oldest is no longer active but still runs while it dies, so one more creature is
        // running than is active.
        Assert.Equal([before[0], .. after], Running());

        if (clear)
            m_Box.Creatures.Clear();
        else
            m_Box.Creatures.Visible(false);
        Assert.Empty(Running());

        // Outlasts the KillTimeOut of the dying creature. Showing the creatures again then brings
        // back the active ones but not the dying one, and after a clear it brings back none.
        m_Box.StepSeconds(CreatureNamed("Penguin").KillTimeOut + 0.1f);
        m_Box.Creatures.Visible(true);
        Assert.Equal(clear ? [] : [.. after], Running());
        Assert.Equal(clear ? 0 : after.Length, m_Box.Creatures.Save().CreatureSaveArr.Length);
    }

    /// <summary>
    /// Looks through the scene copies because a dying creature is missing from Active. The result
    /// is a set, so order does not matter when it is compared.
    /// </summary>
    private static HashSet<Creature> Running() => [.. Copies<Creature>().Where(creature => creature.IsRunning)];

    [Fact]
    public void ASaveKeepsFractionsAndALoadStartsFromWholeCells()
    {
        m_Box.Drop(CreatureNamed("Penguin"), 90, 20);
        m_Box.StepSeconds(1);
        var save = m_Box.Engine.Save();
        var saved = Assert.Single(save.Creatures.CreatureSaveArr);
        Assert.False(float.IsInteger(saved.Position.X));

        // Empties Active, so the one creature found after the load must be the loaded one.
        m_Box.Creatures.KillAllCreatures();
        m_Box.Engine.Load(save);
        // The save keeps the fraction and the load cuts it off: a saved X of 91.7 would start at
        // 91.
        Assert.Equal(Vector2.Truncate(saved.Position), Assert.Single(m_Box.Creatures.Active).GridPosition);
    }

    [Fact]
    public void AStrangersHordeLoadsOnlyTheLastThatFitAndAreKnown()
    {
        var penguin = new CreatureSave { Id = CreatureNamed("Penguin").CreatureID, Position = new Vector2(180, 320) };
        m_Box.Creatures.Load(new CreaturesSave
        {
            CreatureSaveArr = [.. Enumerable.Repeat(penguin, 1000), penguin with { Id = 99 }],
        });
        m_Box.StepSeconds(1);

        Assert.Equal(CreatureEngine.MAX_ACTIVE_CREATURES, m_Box.Creatures.Active.Count);
        // Saves that do not fit must not each leave an object behind: 1001 saves may give 40
        // copies at most, and one warning in all.
        Assert.InRange(Copies<Creature>().Count, 15, 40);
        Assert.Equal(LogLevel.Warning, Assert.Single(Complaints).Level);
    }
}
