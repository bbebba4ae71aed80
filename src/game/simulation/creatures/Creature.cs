/*
 * Keeps a creature's walking state, age and picture between steps. After Spawn, CreatureEngine
 * takes a copy from BeginStep, lets the simulation walk it, and returns it through FinishStep; it
 * then reads ShouldDie and calls Kill.
 */
using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>A creature. The simulation walks it, in cells; this is what it carries from one step to the next.</summary>
public sealed partial class Creature : CanvasActor<CreatureSettings>
{
    private CollisionAvoidanceInfo m_Walk;
    private float m_Age;

    public Vector2 GridPosition => m_Walk.CurrentFramePosition;

    public Vector2 GridVelocity => m_Walk.Velocity;

    /// <summary>Its time is over, or it has touched a drain.</summary>
    public bool ShouldDie => m_Age > Settings.LifeDuration || m_Walk.ShouldDie;

    public void Spawn(Vector2 position, Vector2 positionGrid)
    {
        var trail = Settings.EmittedMaterialID.RequireSettings();
        // It starts out moving straight down. The trail's material and temperature are copied in
        // here, so the walk carries them along without further lookups.
        m_Walk = new CollisionAvoidanceInfo
        {
            CurrentFramePosition = positionGrid,
            Velocity = -Vector2.UnitY,
            ForceDirectionChange = true,
            MaxSpeed = Settings.MaxSpeed,
            Builder = Settings.Builder,
            EmittedMaterialID = trail.MaterialId,
            Temperature = trail.Temperature,
            EmittedMaterialParticleCount = Settings.EmittedMaterialParticleCount,
        };
        m_Age = 0;
        Body.Mirrored = false;
        Appear(position);
    }

    /// <summary>
    /// The copy's previous position becomes the current one; the stored walk stays unchanged until
    /// FinishStep replaces it.
    /// </summary>
    public CollisionAvoidanceInfo BeginStep() => m_Walk with { PreviousFramePosition = GridPosition };

    public void FinishStep(in CollisionAvoidanceInfo walked, Vector2 scenePosition, float time)
    {
        m_Walk = walked;
        m_Age += time;
        Transform.Position = new Vector3(scenePosition, 0);
        // Only leftward movement mirrors the picture, so a creature with no sideways speed is
        // shown unmirrored.
        Body.Mirrored = GridVelocity.X < 0;
        Body.Advance(time);
    }

    public void Kill() => PlayFinale(Settings.KillTimeOut);
}
