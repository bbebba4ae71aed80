/*
 * Drives a SimulationEngine by hand and checks its strokes, time steps, gravity, effects, thermal
 * view, saves and restarts. The constructor loads the settings, initialises the engine with a
 * recording renderer and a recording feature, empties the grid and sets the engine running. Step
 * advances the headless run and then calls OnUpdate, in which the engine does the work that is
 * waiting and calls the two recorders, whose counts the tests compare. Running and simulating are
 * separate: a running engine paints and renders, but features get OnSimulate only while it
 * simulates as well.
 */
using Haldmere.Settings;

namespace Orvane.Gameplay.Tests;

public sealed class SimulationEngineTests : IDisposable
{
    private static readonly Vector2Int s_Middle = new(90, 160);

    private readonly HeadlessRun m_Run = new(program: typeof(SimulationEngine).Assembly);
    private readonly SimulationEngine m_Engine = new();
    private readonly RecordingRenderer m_Renderer = new();
    private readonly RecordingFeature m_Feature = new();
    private readonly MaterialSettings m_Water;

    public SimulationEngineTests()
    {
        // Has to come first, as the next line looks the water up in the loaded settings.
        SettingsManagerBase.LoadSetting<SettingsManager>();
        m_Water = SettingsManager.Materials.GetMaterial(MaterialIds.WATER)!;
        Initialize();
        m_Engine.ClearSynchronous();
        // A brush of size 2 paints the 13 cells that lie within a distance of 2, a number that
        // tests below rely on.
        m_Engine.SetBrushOptions(2, 0);
        m_Engine.SetRunning(true);
    }

    private ParticleGrid Grid => m_Engine.World.Grid;

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void TheLastStrokeWaitsForARunningFrameAndIsPaintedAfterAClear()
    {
        Grid.Place(5, 5, MaterialIds.WATER, 20, 100);
        m_Engine.SetRunning(false);
        // Only one stroke can wait, so the next call replaces this one and its cells are missing
        // from the 13 counted below.
        m_Engine.Brush(new(20, 20), new(40, 20), m_Water, false);
        m_Engine.Brush(s_Middle, s_Middle, m_Water, false);
        m_Engine.ClearAll();

        Step();
        // While the engine is not running, neither the clear nor the stroke is carried out, so the
        // one placed cell is still there.
        Assert.Equal((false, 1, 0), (m_Engine.IsBrushReady, CountWater(), m_Renderer.Frames));

        m_Engine.SetRunning(true);
        Step(2);
        // The clear comes before the stroke. In the other order the 13 new cells would be wiped
        // out too.
        Assert.Equal((true, 13, 2), (m_Engine.IsBrushReady, CountWater(), m_Renderer.Frames));
        Assert.Equal(m_Engine.World.Tables.Colors[MaterialIds.WATER, Grid[90, 160].ColorId], m_Renderer[s_Middle]);
        Assert.Empty(m_Feature.Times);
    }

    [Theory]
    [InlineData(50, 0.5f, 0.01f)]
    [InlineData(2, 1, 0.1f)]
    [InlineData(10_000, 1, 0.001f)]
    public void TheStepIsScaledByTheSpeedAndThenClamped(int frameRate, float speed, float step)
    {
        m_Run.FrameRate = frameRate;
        // 1/50 s at half speed is 0.01, 1/2 s is cut to 0.1 and 1/10000 s is raised to 0.001. A
        // speed above zero also starts the simulation, as nothing else in this test does.
        m_Engine.SetSimulationSpeed(speed);

        Step();

        Assert.Equal(step, Assert.Single(m_Feature.Times), 1e-6f);
    }

    [Fact]
    public void ASpeedOfZeroPausesAndSlowsTheRestOfTheGame()
    {
        m_Engine.StartSimulation();
        m_Engine.SetSimulationSpeed(0);

        Assert.Equal((false, 0, 0.3f), (m_Engine.GetSimulationState(), m_Engine.GetSimulationSpeed(), Time.Scale));
        Assert.True(m_Engine.ToggleSimulation());
    }

    [Fact]
    public void ParticlesFollowTheLastGravityThatPointedSomewhere()
    {
        m_Engine.Brush(s_Middle, s_Middle, m_Water, false);
        m_Engine.StartSimulation();
        m_Engine.GravityChange(new Vector3(9.81f, 0, 0));
        // This vector has no part in the plane of the grid, so the earlier turn to the right stays
        // in force.
        m_Engine.GravityChange(new Vector3(0, 0, 9.81f));

        Step(240);

        // Column 178 is the last one inside the border, and all 13 painted cells must have reached
        // it.
        Assert.Equal(Enumerable.Repeat(178, 13), Grid.PositionsOf(MaterialIds.WATER).Select(at => at.X));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void EffectsFollowTheirMarksAndEndWithAClear(bool simulate, int firstFrameWithEffects)
    {
        PaintWaterWithAnEffect();
        m_Engine.SetSimulation(simulate);

        Step(firstFrameWithEffects - 1);
        Assert.Equal(0, m_Renderer.Effects);
        Step();
        Assert.Equal(8, m_Renderer.Effects);

        m_Engine.ClearAll();
        Step(60);
        // Effects is a running total, so an unchanged 8 means that no frame after the clear showed
        // any.
        Assert.Equal(8, m_Renderer.Effects);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGridThatTakesTheOldOnesPlaceShowsNoneOfItsEffects(bool load)
    {
        var empty = m_Engine.Save();
        PaintWaterWithAnEffect();
        m_Engine.SetSimulation(false);
        // With the simulation off, effects first show in the second frame, so after one step they
        // are still to come when the grid is replaced.
        Step();
        var clears = m_Renderer.Clears;

        if (load)
            m_Engine.Load(empty);
        else
            m_Engine.ClearSynchronous();

        // The renderer is told within the call itself, without a frame in between.
        Assert.Equal(clears + 1, m_Renderer.Clears);
        Step(60);
        Assert.Equal(0, m_Renderer.Effects);
    }

    [Fact]
    public void TheThermalViewFadesInAndShowsNoEffects()
    {
        var palette = ThermalPalette.Load(SettingsManager.GeneralSettings.ThermalPalette);
        PaintWaterWithAnEffect();
        m_Run.FrameRate = 10;
        m_Engine.Mode = VisualMode.Thermal;

        // Two frames of 0.1 s leave the glow at 0.64, and 2 s later it is gone.
        Step(2);
        Assert.Equal(palette.ColorOf(20, glow: 0.64f), m_Renderer[s_Middle]);
        Step(20);
        Assert.Equal(palette.ColorOf(20, glow: 0), m_Renderer[s_Middle]);
        Assert.NotEqual(palette.Background, m_Renderer[s_Middle]);
        Assert.Equal(0, m_Renderer.Effects);
    }

    [Fact]
    public void FeaturesGetTheirPartOfASaveMendedAndGiveItBack()
    {
        var save = m_Engine.Save();
        var bomb = new BombSave { Id = 3, Position = new(float.NaN, 1e9f), Speed = new(2, float.PositiveInfinity) };
        save.Bombs.BombSaveArr = [.. Enumerable.Repeat(bomb, 1000)];
        save.Creatures.CreatureSaveArr = [new() { Id = 1, Position = new(-5, 20.5f) }];

        m_Engine.Load(save);
        save = m_Engine.Save();

        // Not-a-number and infinity become 0, a height of 1e9 is held to 320 and 1000 bombs are
        // cut to 256. The speed of 2 passes unchanged.
        var mended = new BombSave { Id = 3, Position = new(0, 320), Speed = new(2, 0) };
        Assert.Equal(Enumerable.Repeat(mended, 256), save.Bombs.BombSaveArr);
        Assert.Equal([new() { Id = 1, Position = new(0, 20.5f) }], save.Creatures.CreatureSaveArr);
    }

    [Fact]
    public void ADeinitialisedEngineIgnoresFramesAndCanStartAgain()
    {
        m_Engine.Brush(s_Middle, s_Middle, m_Water, false);
        m_Engine.DeInitialize();
        // The second call must not reach the feature, whose count would otherwise drop to -1.
        m_Engine.DeInitialize();
        m_Engine.GravityChange(Vector3.UnitX);
        Step();
        Assert.Equal((0, 0), (m_Feature.Initializations, m_Renderer.Frames));

        // The waiting stroke and the old gravity are gone after this, but frames are rendered
        // without another SetRunning.
        Initialize();
        Step();
        Assert.Equal((1, 1, 0), (m_Feature.Initializations, m_Renderer.Frames, CountWater()));
        Assert.Equal(-Vector2.UnitY, m_Engine.World.Gravity.Direction);
    }

    [Theory]
    [InlineData(VisualMode.Normal)]
    [InlineData(VisualMode.Thermal)]
    public void AFrameAllocatesNothing(VisualMode mode)
    {
        var materials = SettingsManager.Materials.All.Where(material => material.VisibleForPlayer).ToArray();
        // Leaves room for the steps of both rounds, so the list does not grow and allocate while
        // it is measured.
        m_Feature.Times.Capacity = 1000;
        m_Engine.Mode = mode;
        m_Engine.SetBrushOptions(9, 100);
        m_Engine.StartSimulation();
        m_Run.Step();
        // The first round gets allocations that happen only once out of the way before the counter
        // is read.
        PlayFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void PlayFrames()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                var material = materials[frame % materials.Length];
                m_Engine.Brush(new(frame, 3 * frame), new(frame + 50, 3 * frame), material, true);
                m_Engine.Explosion(s_Middle, new ExplosionData { Radius = 5 });
                m_Engine.Collide([new() { Position = s_Middle, SampleSideSize = 7 }]);
                m_Engine.AvoidCollision([new() { PreviousFramePosition = s_Middle }], 0.01f);
                CountWater();
                // Called without m_Run.Step, so the run's own work stays out of the measurement.
                m_Engine.OnUpdate();
            }
        }
    }

    private void Initialize() => m_Engine.Initialize(new CanvasSetup(null!), m_Renderer, [m_Feature]);

    private void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            m_Run.Step();
            m_Engine.OnUpdate();
        }
    }

    private int CountWater()
    {
        Span<ObjectiveInfo> objectives = [new() { MaterialId = MaterialIds.WATER }];
        // The count is written into the element of the span itself, so it is read back from there.
        m_Engine.CheckObjective(objectives);
        return objectives[0].ParticleCount;
    }

    private void PaintWaterWithAnEffect()
    {
        // Set in the table entry of the material, so it holds for water as a whole and not for
        // single cells.
        m_Engine.World.Tables.Particles[MaterialIds.WATER].EffectId = 1;
        m_Engine.SetBrushOptions(40, 0);
        m_Engine.Brush(s_Middle, s_Middle, m_Water, false);
    }

    private sealed class RecordingRenderer : ISimulationRenderer
    {
        private readonly ushort[] m_Texels = new ushort[ParticleGrid.CELL_COUNT];

        public int Frames { get; private set; }

        public int Effects { get; private set; }

        public int Clears { get; private set; }

        /// <summary>
        /// Reads the array that GetTextureData hands to the engine, and so the colours last written
        /// there.
        /// </summary>
        public ushort this[Vector2Int cell] => m_Texels[ParticleGrid.IndexOf(cell.X, cell.Y)];

        public void Render() => Frames++;

        public Span<ushort> GetTextureData() => m_Texels;

        public void RenderEffects(ReadOnlySpan<EffectCandidate> effects)
        {
            // Candidates with an effect id of 0 are not counted.
            foreach (var effect in effects)
                Effects += effect.EffectId == 0 ? 0 : 1;
        }

        public void ClearRenderedEffects() => Clears++;
    }

    private sealed class RecordingFeature : ISimulationEngineFeature, IStorable<BombsSave>, IStorable<CreaturesSave>
    {
        private BombsSave m_Bombs;
        private CreaturesSave m_Creatures;

        /// <summary>
        /// Goes up and down, so it is 1 while the feature is initialised and 0 once it has been
        /// released.
        /// </summary>
        public int Initializations { get; private set; }

        public List<float> Times { get; } = [];

        public void Initialize(ISimulationEngine simulationEngine, CanvasSetup canvasSetup) => Initializations++;

        public void DeInitialize() => Initializations--;

        public void OnSimulate(float time) => Times.Add(time);

        public void Load(BombsSave data) => m_Bombs = data;

        public void Load(CreaturesSave data) => m_Creatures = data;

        /// <summary>
        /// C# does not allow two methods that differ only in their return type, so both Save
        /// methods are explicit.
        /// </summary>
        BombsSave IStorable<BombsSave>.Save() => m_Bombs;

        CreaturesSave IStorable<CreaturesSave>.Save() => m_Creatures;
    }
}
