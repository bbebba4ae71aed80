using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>The simulation, as the canvas, the tools and the features see it. Positions are cells.</summary>
public interface ISimulationEngine
{
    /// <summary>No stroke is waiting to be painted.</summary>
    bool IsBrushReady { get; }

    /// <summary>Setting it starts the thermal view's fade anew.</summary>
    VisualMode Mode { get; set; }

    /// <summary>Builds the grid and initialises the features, in order. The engine ends up paused.</summary>
    void Initialize(CanvasSetup canvas, ISimulationRenderer renderer, ISimulationEngineFeature[] features);

    void DeInitialize();

    ParticleGridSave Save();

    /// <summary>Writes the save over what the grid holds, without clearing it first.</summary>
    /// <exception cref="InvalidDataException">The save has no particles.</exception>
    void Load(ParticleGridSave particleSave);

    void StartSimulation();

    /// <summary>Whether frames are processed at all. A paused engine that runs still paints and draws.</summary>
    void SetRunning(bool running);

    /// <returns>Whether the engine now simulates.</returns>
    bool ToggleSimulation();

    void SetSimulation(bool simulate);

    bool GetSimulationState();

    float GetSimulationSpeed();

    /// <summary>Sets the time scale of the whole game. A speed of zero pauses.</summary>
    void SetSimulationSpeed(float speed);

    /// <summary>Stores a stroke for the next frame, in place of any that is still waiting.</summary>
    /// <param name="excludeStart">The stroke continues one that has already painted around its start.</param>
    void Brush(Vector2Int startPos, Vector2Int endPos, MaterialSettings material, bool excludeStart);

    /// <summary>Clears the grid at the start of the next frame.</summary>
    void ClearAll();

    void ClearSynchronous();

    /// <param name="size">The radius.</param>
    /// <param name="intensity">The noise threshold: the higher, the sparser the stroke.</param>
    void SetBrushOptions(int size, byte intensity);

    void Collide(Span<CollisionInfo> collisions);

    /// <summary>Walks the creatures one step.</summary>
    void AvoidCollision(Span<CollisionAvoidanceInfo> collisionAvoidances, float time);

    void Explosion(Vector2Int position, ExplosionData explosion);

    /// <inheritdoc cref="ParticleGrid.HoldsAnythingBetween"/>
    bool HoldsAnythingBetween(Vector2Int corner, Vector2Int opposite);

    /// <summary>Counts the cells of each entry's material.</summary>
    void CheckObjective(Span<ObjectiveInfo> objectivesInfo);
}
