using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>Walks the creatures until their end.</summary>
public sealed class CreatureEngine()
    : ActorEngine<Creature, CreatureSettings>(new CreaturesCache()), IStorable<CreaturesSave>
{
    /// <summary>Beyond this the oldest makes room for a new one.</summary>
    public const int MAX_ACTIVE_CREATURES = 15;

    private readonly CollisionAvoidanceInfo[] m_Collisions = new CollisionAvoidanceInfo[MAX_ACTIVE_CREATURES];

    public void SpawnCreature(byte creatureId, Vector2 scenePosition)
    {
        if (Active.Count >= MAX_ACTIVE_CREATURES)
            Kill(0);

        var creature = Take(creatureId);
        creature.Spawn(scenePosition, InsideTheFrame(Canvas.GetPositionInGrid(scenePosition)));
        Add(creature, creature.Settings.DropSoundId);
    }

    /// <summary>They die as they always do, but in silence.</summary>
    public void KillAllCreatures()
    {
        for (var i = Active.Count - 1; i >= 0; i--)
            Kill(i);
    }

    public override void OnSimulate(float time)
    {
        var steps = m_Collisions.AsSpan(0, Active.Count);
        if (steps.IsEmpty)
            return;

        for (var i = 0; i < steps.Length; i++)
            steps[i] = Active[i].BeginStep();

        Simulation.AvoidCollision(steps, time);

        // Last first: a removal then leaves the earlier creatures paired with their steps.
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            var creature = Active[i];
            creature.FinishStep(steps[i], CornerOfCell(steps[i].CurrentFramePosition), time);
            if (creature.ShouldDie)
            {
                Kill(i);
                Audio.PlayAction(creature.Settings.KillSoundId);
            }
        }
    }

    public CreaturesSave Save() => new()
    {
        CreatureSaveArr = [.. Active.Select(creature => new CreatureSave
        {
            Id = creature.Settings.CreatureID,
            Position = creature.GridPosition,
        })],
    };

    public void Load(CreaturesSave data) => Restore(data.CreatureSaveArr).Forget();

    private async Task Restore(CreatureSave[] saves)
    {
        // Earlier ones would only be killed to make room, and a stranger's save may hold any number of them.
        var spawnable = await SpawnableOf(saves, save => save.Id);
        foreach (var save in spawnable.TakeLast(MAX_ACTIVE_CREATURES))
            SpawnCreature(save.Id, CornerOfCell(save.Position));
    }

    /// <summary>
    /// A tap on the canvas' very edge, or a save, can name a cell of the frame's own columns, or one past them. Those
    /// columns hold no ground, so a creature there would fall past a floor painted beside it and stand walled in below
    /// it for good; it starts in the nearest column inside instead.
    /// </summary>
    private static Vector2Int InsideTheFrame(Vector2Int cell) =>
        cell with { X = Math.Clamp(cell.X, 1, ParticleGrid.WIDTH - 2) };

    private void Kill(int index)
    {
        Active[index].Kill();
        Retire(index);
    }
}
