/*
 * Holds the motion of one bomb from its spawn to its explosion. BombEngine calls Move once a step,
 * then asks the simulation for contacts and answers one with Stick or Explode. Those two rely on
 * what the last Move stored: the position before the step and the acceleration during it.
 */
using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>A bomb in flight. Unlike a creature, it moves in scene units.</summary>
public sealed partial class Bomb : CanvasActor<BombSettings>
{
    private Vector2 m_PreviousPosition;
    private Vector2 m_Gravitation;

    public Vector2 Position { get; private set; }

    public Vector2 Speed { get; private set; }

    public Vector2Int GridPosition { get; set; }

    /// <summary>
    /// While this is set, Move leaves the bomb where it is, and the next contact explodes it
    /// instead of sticking it again.
    /// </summary>
    public bool IsSticked { get; private set; }

    /// <summary>Lets it fall from a point.</summary>
    public void Spawn(Vector2 position, Vector2 gravity) =>
        Spawn(position, Vector2.One, WithLength(gravity, Settings.InitSpeed));

    public void Spawn(Vector2 position, Vector2 scale, Vector2 initVelocity)
    {
        Position = m_PreviousPosition = position;
        Speed = initVelocity;
        IsSticked = false;
        Transform.LocalScale = new Vector3(scale, 1);
        Transform.PointDownAlong(Speed);
        Appear(position);
    }

    public void Move(float time, Vector2 gravity)
    {
        Body.Advance(time);
        Sound?.KeepAlive();
        m_PreviousPosition = Position;
        // Set before the early return, so that a stuck bomb too has a current direction for
        // Explode to turn along.
        m_Gravitation = gravity + new Vector2(Wobble(), 0);
        if (IsSticked)
            return;

        Speed += m_Gravitation * time;
        // Capped before the position changes, so one step never covers more than the limit times
        // the step's time.
        if (Speed.Length() > Settings.MaxSpeedLimit)
            Speed = WithLength(Speed, Settings.MaxSpeedLimit);

        MoveToPosition(Position + Speed * time);
        Transform.PointDownAlong(Speed);
    }

    public void MoveToPosition(Vector2 position)
    {
        Position = position;
        Transform.Position = new Vector3(position, 0);
    }

    /// <summary>Stops it just short of what it touched, where it waits for the next thing to touch it.</summary>
    public void Stick()
    {
        IsSticked = true;
        MoveToPosition(m_PreviousPosition);
    }

    public void Explode()
    {
        StopSound();
        Transform.PointDownAlong(m_Gravitation);
        PlayFinale(Settings.ExplosionTimeOut);
    }

    /// <summary>
    /// A zero vector has no direction, and normalizing it would give NaN, so it is returned as it
    /// is.
    /// </summary>
    private static Vector2 WithLength(Vector2 vector, float length) =>
        vector == Vector2.Zero ? vector : Vector2.Normalize(vector) * length;

    /// <summary>A random sideways acceleration that grows with the speed.</summary>
    private float Wobble()
    {
        int limit = Settings.MaxRandomDirectionAngle;
        if (limit == 0)
            return 0;

        // Twice the X part of the speed after a random turn. Falling at (0, -100) with a turn of
        // 30 degrees gives 2 * 100 * 0.5 = 100 to the right.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(RandomSource.Range(-limit, limit)));
        return 2 * (Speed.X * cos - Speed.Y * sin);
    }
}
