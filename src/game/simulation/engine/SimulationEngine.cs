/*
 * Turns calls from the canvas, tools and features into changes to one particle grid, and draws
 * that grid once per running frame. A stroke or a requested clear is stored and carried out in
 * OnUpdate, which then handles effects, steps the world if it is simulating, and renders.
 * Explosions, collisions and loading act on the grid at once. Initialize has to come before these,
 * since they reach the grid through World, which throws when there is none.
 */
using Haldmere.Settings;
using Orvane.Framework.Core;

namespace Orvane.Gameplay;

/// <summary>Runs a <see cref="ParticleWorld"/> in the game: strokes go in, pictures and effects come out.</summary>
public sealed class SimulationEngine : ISimulationEngine, IUpdateable, IGravityListener
{
    private const float SHORTEST_STEP = 0.001f;
    private const float LONGEST_STEP = 0.1f;
    private const float SLOWEST_SPEED = 1.1920929e-7f;
    private const float PAUSED_TIME_SCALE = 0.3f;
    private const float THERMAL_FADE_RATE = 2;
    private const uint FIRST_RANDOM_STATE = 0x0A3B14D3;

    private ParticleWorld? m_World;
    private ISimulationRenderer m_SimulationRenderer = null!;
    private ISimulationEngineFeature[] m_EngineFeatures = [];
    private ThermalPalette m_ThermalPalette = null!;
    private EffectSpotFinder m_EffectSpots = null!;
    /// <summary>
    /// Shared by strokes, blasts and the effect search, and restarted from the same state by
    /// Initialize. A draw shifts those that follow, so adding or reordering one changes later
    /// noise. It is passed by ref so that draws advance this field.
    /// </summary>
    private XorShift m_Random;

    private bool m_Running;
    private bool m_Simulate;
    private float m_CurrentSimulationSpeed;
    private float m_ThermalVisibility;

    private bool m_ClearPending;
    private BrushJob? m_PendingStroke;
    private int m_BrushSize = 2;
    private byte m_NoiseThreshold = 150;

    public ParticleWorld World => m_World ?? throw new InvalidOperationException("The engine is not initialised.");

    public bool IsBrushReady => m_PendingStroke == null;

    public VisualMode Mode
    {
        get;
        // Assigning the mode that is already set restarts the fade too.
        set
        {
            m_ThermalVisibility = 1;
            field = value;
        }
    }

    public void Initialize(CanvasSetup canvas, ISimulationRenderer renderer, ISimulationEngineFeature[] features)
    {
        m_World = new ParticleWorld(MaterialTables.FromSettings());
        m_ThermalPalette = ThermalPalette.Load(SettingsManager.GeneralSettings.ThermalPalette);
        m_Random = new XorShift(FIRST_RANDOM_STATE);
        m_EffectSpots = new EffectSpotFinder(ref m_Random);
        m_SimulationRenderer = renderer;

        m_EngineFeatures = features;
        // Features receive this engine and may call back into it, so the world, random state and
        // renderer are in place first.
        foreach (var feature in m_EngineFeatures)
            feature.Initialize(this, canvas);

        m_CurrentSimulationSpeed = 1;
        m_Simulate = false;
    }

    public void DeInitialize()
    {
        if (m_World == null)
            return;

        // Painting and the features' clean-up may still need the grid, so both come before the
        // world is dropped. A stroke left waiting would land on the next world.
        PaintPendingStroke();
        foreach (var feature in m_EngineFeatures)
            feature.DeInitialize();

        m_Simulate = false;
        m_World = null;
    }

    public void OnUpdate()
    {
        if (m_World == null || !m_Running)
            return;

        // A frame of 0.25 s counts as 0.1 s, so after a stall the simulation falls behind the
        // clock instead of taking one large step.
        var time = Math.Clamp(Time.DeltaTime, SHORTEST_STEP, LONGEST_STEP);
        // Clearing comes before painting, so a stroke stored in the same frame as the request
        // lands on the emptied grid.
        ClearIfAsked();
        PaintPendingStroke();
        ProcessEffects(time);
        if (m_Simulate)
            Simulate(time);
        RenderParticles(time);
    }

    public void GravityChange(Vector3 gravity) => m_World?.Gravity.Turn(gravity.AsVector2());

    public ParticleGridSave Save()
    {
        var save = World.Grid.Save();
        foreach (var feature in m_EngineFeatures)
        {
            // Features are matched by what they can store. If two store the same kind, the later
            // one's save replaces the earlier one's.
            if (feature is IStorable<BombsSave> bombs)
                save.Bombs = bombs.Save();
            if (feature is IStorable<CreaturesSave> creatures)
                save.Creatures = creatures.Save();
        }

        return save;
    }

    public void Load(ParticleGridSave particleSave)
    {
        // The grid goes first: if loading it throws, effects and features keep what they had.
        World.Grid.Load(particleSave);
        ForgetEffects();
        foreach (var feature in m_EngineFeatures)
        {
            (feature as IStorable<BombsSave>)?.Load(GridSaving.Sound(particleSave.Bombs));
            (feature as IStorable<CreaturesSave>)?.Load(GridSaving.Sound(particleSave.Creatures));
        }
    }

    public void StartSimulation()
    {
        PaintPendingStroke();
        m_Simulate = true;
    }

    public void SetRunning(bool running) => m_Running = running;

    public bool ToggleSimulation() => m_Simulate = !m_Simulate;

    public void SetSimulation(bool simulate) => m_Simulate = simulate;

    public bool GetSimulationState() => m_Simulate;

    public float GetSimulationSpeed() => m_CurrentSimulationSpeed;

    public void SetSimulationSpeed(float speed)
    {
        // Speed 0.5 simulates with a time scale of 0.5. Zero, a negative speed or NaN fails the
        // comparison, which stores speed 0 and slows the game's clock to 0.3 rather than stopping
        // it.
        m_Simulate = speed >= SLOWEST_SPEED;
        m_CurrentSimulationSpeed = m_Simulate ? speed : 0;
        Time.Scale = m_Simulate ? speed : PAUSED_TIME_SCALE;
    }

    public void SetBrushOptions(int size, byte intensity) => (m_BrushSize, m_NoiseThreshold) = (size, intensity);

    public void Brush(Vector2Int startPos, Vector2Int endPos, MaterialSettings material, bool excludeStart)
    {
        // Size and threshold are copied now, so a later SetBrushOptions leaves a waiting stroke as
        // it is.
        m_PendingStroke = new BrushJob(startPos, endPos, material, m_BrushSize)
        {
            Noise = NoiseTile.Draw(ref m_Random),
            NoiseThreshold = m_NoiseThreshold,
            ExcludeStartPoint = excludeStart,
        };
    }

    public void ClearAll() => m_ClearPending = true;

    public void ClearSynchronous()
    {
        World.Grid.Clear();
        ForgetEffects();
    }

    public void Collide(Span<CollisionInfo> collisions) =>
        new CollisionDetectionJob(World.Grid, World.Tables).Execute(collisions);

    public void AvoidCollision(Span<CollisionAvoidanceInfo> collisionAvoidances, float time)
    {
        if (collisionAvoidances.IsEmpty)
            return;

        // Drawn from RandomSource instead of m_Random, so walking creatures does not shift the
        // noise of later strokes and blasts.
        var seed = (uint)RandomSource.Range(1, 100_000);
        new CreatureCollisionAvoidanceJob(World.Grid, World.Tables).Execute(collisionAvoidances, time, seed);
    }

    public void Explosion(Vector2Int position, ExplosionData explosion) =>
        new BombExplosionJob(position, explosion, NoiseTile.Draw(ref m_Random)).Execute(World.Grid, World.Tables);

    public bool HoldsAnythingBetween(Vector2Int corner, Vector2Int opposite) =>
        World.Grid.HoldsAnythingBetween(corner, opposite);

    public void CheckObjective(Span<ObjectiveInfo> objectivesInfo)
    {
        // The loop variable is a ref so that counts land in the caller's span. Each entry costs a
        // scan of all 57,600 cells.
        foreach (ref var objective in objectivesInfo)
            objective.ParticleCount = World.Grid.Count((byte)objective.MaterialId);
    }

    private void ClearIfAsked()
    {
        if (m_ClearPending)
            ClearSynchronous();
        m_ClearPending = false;
    }

    private void PaintPendingStroke()
    {
        m_PendingStroke?.Execute(World.Grid, World.Tables);
        // Emptying the field makes IsBrushReady true again and keeps the stroke from being
        // repainted next frame.
        m_PendingStroke = null;
    }

    // What was found or started on the grid before must not flare up or linger over the one that takes its place.
    private void ForgetEffects()
    {
        // Marks, found spots and running effects are successive stages, so all three are emptied
        // together.
        Array.Clear(World.Grid.EffectMarks);
        m_EffectSpots.Clear();
        m_SimulationRenderer.ClearRenderedEffects();
    }

    private void ProcessEffects(float time)
    {
        // These spots come from an earlier frame's search, since this frame's runs below. A mark
        // left by a step is therefore shown two frames later at the earliest. In the thermal view
        // the search goes on without its spots being shown.
        if (Mode == VisualMode.Normal)
            m_SimulationRenderer.RenderEffects(m_EffectSpots.Spawns);
        // While paused, no step runs in which particles could ask for effects, so the standing
        // ones are marked here instead.
        if (!m_Simulate)
            EffectSpotFinder.MarkStandingParticles(World.Grid, World.Tables);
        m_EffectSpots.Search(World.Grid.EffectMarks, time, ref m_Random);
    }

    private void Simulate(float time)
    {
        // Features act before the step, so what they change in the grid takes part in this frame's
        // movement.
        foreach (var feature in m_EngineFeatures)
            feature.OnSimulate(time);

        World.Step(time, Time.RealTime);
    }

    private void RenderParticles(float time)
    {
        var texels = m_SimulationRenderer.GetTextureData();
        if (Mode == VisualMode.Thermal)
        {
            // A frame of 0.1 s multiplies by 0.8, so visibility goes 1, 0.8, 0.64. The limit on
            // time keeps the factor between 0.8 and 0.998, so it cannot turn negative. The fade
            // also runs while paused.
            m_ThermalVisibility *= 1 - THERMAL_FADE_RATE * time;
            World.Grid.RenderThermal(texels, m_ThermalPalette, m_ThermalVisibility);
        }
        else
        {
            World.Grid.Render(texels, World.Tables.Colors);
        }

        m_SimulationRenderer.Render();
    }
}
