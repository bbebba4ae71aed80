namespace Orvane.Gameplay;

/// <summary>A creature on its way through one step. Positions are in cells, speeds in cells a second.</summary>
public record struct CollisionAvoidanceInfo
{
    public Vector2 PreviousFramePosition;

    /// <summary>Where the step ended.</summary>
    public Vector2 CurrentFramePosition;

    public Vector2 Velocity;
    public bool Builder;
    public float MaxSpeed;

    /// <summary>The creature picks a direction at its next landing, which clears this.</summary>
    public bool ForceDirectionChange;

    /// <summary>The material of the trail, or 0 for none.</summary>
    public int EmittedMaterialID;

    /// <summary>The temperature of the trail.</summary>
    public float Temperature;

    /// <summary>The width of the trail.</summary>
    public int EmittedMaterialParticleCount;

    /// <summary>The creature touched a drain.</summary>
    public bool ShouldDie;
}
