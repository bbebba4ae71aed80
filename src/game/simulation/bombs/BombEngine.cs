using System.Runtime.InteropServices;
using Gameplay;
using Haldmere.Settings;
using Orvane.Game;

namespace Orvane.Gameplay;

/// <summary>Flies the bombs, and sets them off when they touch something.</summary>
public sealed class BombEngine() : ActorEngine<Bomb, BombSettings>(new BombsCache()), IStorable<BombsSave>
{
    /// <summary>Drops are refused from here on. Fragments and loaded bombs are not.</summary>
    public const int MAX_ACTIVE_BOMBS = 32;

    private const byte CONTACT_REACH = 7;
    private const byte CELLS_FOR_CONTACT = 15;
    private const float FRAGMENT_SCALE = 0.6f;
    private const float FRAGMENT_HEAD_START = 0.01f;

    private readonly List<CollisionInfo> m_Collisions = new(MAX_ACTIVE_BOMBS);
    private GravityService m_GravityService = null!;

    private Vector2 Gravity => m_GravityService.GetGravity().AsVector2();

    public override void Initialize(ISceneContext context)
    {
        base.Initialize(context);
        m_GravityService = context.TrovelGameContext.ComponentLocator.Require<GravityService>();
    }

    /// <summary>A player's drop at a scene position.</summary>
    public void SpawnBomb(byte bombId, Vector2 position)
    {
        if (Active.Count >= MAX_ACTIVE_BOMBS)
            return;

        var bomb = Take(bombId);
        bomb.Spawn(position, Gravity);
        Launch(bomb);
    }

    public void SpawnBomb(byte bombId, Vector2 position, Vector2 scale, Vector2 initVelocity)
    {
        var bomb = Take(bombId);
        bomb.Spawn(position, scale, initVelocity);
        Launch(bomb);
    }

    public override void OnSimulate(float time)
    {
        if (Active.Count == 0)
            return;

        m_Collisions.Clear();
        for (var i = 0; i < Active.Count; i++)
            m_Collisions.Add(Fly(Active[i], time));

        Simulation.Collide(CollectionsMarshal.AsSpan(m_Collisions));

        // Last first: removals and new fragments then leave the earlier bombs paired with their answers.
        for (var i = m_Collisions.Count - 1; i >= 0; i--)
        {
            if (m_Collisions[i].Delete)
                Retire(i);
            else if (m_Collisions[i].Collided)
                Hit(i);
        }
    }

    public BombsSave Save() => new()
    {
        BombSaveArr = [.. Active.Select(bomb => new BombSave
        {
            Id = bomb.Settings.BombId,
            Position = bomb.GridPosition,
            Scale = bomb.Transform.LocalScale.AsVector2(),
            Speed = bomb.Speed,
        })],
    };

    public void Load(BombsSave data) => Restore(data.BombSaveArr).Forget();

    private async Task Restore(BombSave[] saves)
    {
        foreach (var save in await SpawnableOf(saves, save => save.Id))
            SpawnBomb(save.Id, CornerOfCell(save.Position), save.Scale, save.Speed);
    }

    private void Launch(Bomb bomb)
    {
        bomb.GridPosition = Canvas.GetPositionInGrid(bomb.Position);
        Add(bomb, bomb.Settings.DropSoundId);
    }

    private CollisionInfo Fly(Bomb bomb, float time)
    {
        bomb.Move(time, Gravity);
        bomb.GridPosition = Canvas.GetPositionInGrid(bomb.Position);

        // The border is too thin to count as a contact, so leaving the canvas is one. The bomb is put back on the
        // edge, or its fragments would start outside as well.
        var hasLeft = !Canvas.Contains(bomb.Position);
        if (hasLeft)
            bomb.MoveToPosition(CornerOfCell(bomb.GridPosition));

        return new CollisionInfo
        {
            Position = bomb.GridPosition,
            SampleSideSize = CONTACT_REACH,
            MaterialCount = CELLS_FOR_CONTACT,
            Collided = hasLeft,
        };
    }

    private void Hit(int index)
    {
        var bomb = Active[index];

        // Naming the cell makes a new string for every contact, which only a log that keeps the line is worth.
        if (Log.KeepsInformation)
            Log.Info($"Colision: {m_Collisions[index].Position}");
        Log.Info("explosion");
        if (bomb.Settings.IsSticky && !bomb.IsSticked)
        {
            bomb.Stick();
            return;
        }

        bomb.Explode();
        Retire(index);
        Audio.PlayAction(bomb.Settings.ExplosionSoundId);
        if (bomb.Settings is { ClusterEnabled: true, BombCluster: var cluster })
            Scatter(cluster, bomb.Position);

        Simulation.Explosion(m_Collisions[index].Position, bomb.Settings.GetExplosionData());
    }

    private void Scatter(BombCluster cluster, Vector2 origin)
    {
        var fragmentId = cluster.BombClusterID.RequireSettings().BombId;
        for (var i = 0; i < cluster.ClusterCount; i++)
        {
            var speed = RandomSource.Range(cluster.ClusterMinSpeed, cluster.ClusterMaxSpeed);
            var degrees = RandomSource.Range(-cluster.ClusterMaxAngle, cluster.ClusterMaxAngle);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var velocity = new Vector2(-sin, cos) * speed;
            SpawnBomb(fragmentId, origin + velocity * FRAGMENT_HEAD_START, new Vector2(FRAGMENT_SCALE), velocity);
        }
    }
}
