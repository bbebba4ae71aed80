/*
 * Builds a playable canvas for tests out of the game's real components. The constructor starts the
 * services and engines, lays out a picture for the grid, initializes the engine with itself as the
 * renderer and turns the simulation on. From then on a nested Driver component updates all
 * components as the run is stepped. Tests fill the grid directly or act as a player through Pick,
 * Press, DragTo and Release, which go through the same touch input as a finger would.
 */
using Gameplay;
using Haldmere.Core.Jobs;
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Music;
using Orvane.Game;
using Orvane.Gameplay.Tools;
using Orvane.Platform.Controls;

namespace Orvane.Gameplay.Tests;

/// <summary>An empty, running canvas with the shipped content and the tools, but without any screens.</summary>
internal sealed class Sandbox : HeadlessRun, ISimulationRenderer
{
    private readonly Texture m_Texture = new(ParticleGrid.WIDTH, ParticleGrid.HEIGHT, TextureFormat.Rgb565);

    /// <param name="waitForTemplates">Whether the bombs and creatures can be spawned when it returns.</param>
    public Sandbox(bool waitForTemplates = true) : base(program: typeof(SimulationEngine).Assembly)
    {
        // Complaints reads the whole log, so entries from before this sandbox must not count.
        Log.Clear();
        SettingsManagerBase.LoadSetting<SettingsManager>();
        User = User.CreateUser();
        StartComponents();

        // The mapping between grid and scene comes from the laid-out picture, so it has to exist
        // before the engine and the tools receive it.
        Mapping = new CanvasSetup(BuildPicture());
        Mapping.Initialize();
        Finish(Effects.WaitForInit());
        Engine.Initialize(Mapping, this, [Bombs, Creatures]);
        Engine.ClearSynchronous();
        Engine.SetBrushOptions(size: 3, intensity: 0);
        Engine.StartSimulation();
        Engine.SetRunning(true);
        // Without this, a change made through SetGravity would not be passed on to the engine by
        // the service.
        Gravity.RegisterGravityListener(Engine);
        Tools.SetupCanvas(Mapping);
        // With waitForTemplates false the condition holds at once, which lets a test act while
        // bombs and creatures are still loading.
        StepUntil(() => !waitForTemplates || Bombs.IsLoaded && Creatures.IsLoaded);
    }

    public User User { get; }

    public GravityService Gravity { get; } = new();

    public SimulationEngine Engine { get; } = new();

    public ParticleEffects Effects { get; } = new();

    public ToolManager Tools { get; } = new();

    public BombEngine Bombs { get; } = new();

    public CreatureEngine Creatures { get; } = new();

    public CanvasSetup Mapping { get; }

    public ParticleGrid Grid => Engine.World.Grid;

    /// <summary>
    /// Warnings and errors alike; a test that expects none asserts that this is empty.
    /// </summary>
    public static IEnumerable<LogEntry> Complaints => Log.Entries.Where(entry => entry.Level != LogLevel.Info);

    public static MaterialSettings MaterialNamed(string name) => SettingsManager.Materials.GetChild(name)!;

    public static BombSettings BombNamed(string name) => SettingsManager.Bombs.GetChild(name)!;

    public static CreatureSettings CreatureNamed(string name) => SettingsManager.Creatures.GetChild(name)!;

    /// <summary>Every copy that a cache has made, waiting or not.</summary>
    public static List<T> Copies<T>() where T : Component =>
        [.. Scenes.Persistent.Roots.SelectMany(root => root.GetComponentsInChildren<T>(includeInactive: true))];

    public static int ParticlesOf(Component owner) =>
        owner.SceneObject.GetComponentsInChildren<ParticleSystem>().Sum(system => system.Particles.Length);

    public int Count(string material) => Grid.Count((byte)MaterialNamed(material).MaterialId);

    /// <summary>The scene position of a cell's middle.</summary>
    public Vector2 At(int x, int y) =>
        (Mapping.GetGridToPosition(x, y) + Mapping.GetGridToPosition(x + 1, y + 1)).AsVector2() / 2;

    /// <summary>
    /// Left and bottom are the first cells and the size is a count: 1, 1, 178, 80 covers columns 1
    /// to 178 and rows 1 to 80. A height of 0 places nothing. Cells get the material's own starting
    /// temperature and life, replacing what was there.
    /// </summary>
    public void Fill(string name, int left, int bottom, int width, int height)
    {
        var material = MaterialNamed(name);
        for (var y = bottom; y < bottom + height; y++)
        {
            for (var x = left; x < left + width; x++)
                Grid.Place(x, y, (byte)material.MaterialId, material.Temperature, material.Life);
        }
    }

    /// <returns>The player's points for the tool.</returns>
    public ToolPoints Pick(IToolSettings tool, int points = 10_000)
    {
        // The record goes to the front of the list, ahead of any that the user already has for
        // this tool, and before SetTool makes the tool current. The caller can watch it to see
        // points being spent.
        var record = new ToolPoints { ToolId = tool.ToolID, Count = points };
        User.Data.ToolsData.ToolPoints.Insert(0, record);
        Tools.SetTool(tool);
        return record;
    }

    public void Press(int x, int y) => Touch(x, y, dragging: false, drawing: true);

    public void DragTo(int x, int y) => Touch(x, y, dragging: true, drawing: true);

    /// <summary>
    /// The position does not matter here, as drawing is false.
    /// </summary>
    public void Release() => Touch(0, 0, dragging: false, drawing: false);

    /// <summary>
    /// Takes two steps of the run, one for the press and one for the release, so the bomb or
    /// creature is already under way on return.
    /// </summary>
    public void Drop(IToolSettings tool, int x, int y)
    {
        Pick(tool);
        Press(x, y);
        Release();
    }

    void ISimulationRenderer.Render() => m_Texture.Upload();

    /// <summary>
    /// The engine writes its pixels straight into the texture's memory, and Render then uploads
    /// them.
    /// </summary>
    Span<ushort> ISimulationRenderer.GetTextureData() => m_Texture.GetTexels<ushort>();

    void ISimulationRenderer.RenderEffects(ReadOnlySpan<EffectCandidate> effects)
    {
        foreach (var spot in effects)
        {
            // An id of 0 means that the cell has no effect to show.
            if (spot.EffectId != 0)
                Effects.EmitParticleEffects(spot.EffectId, Mapping.GetGridToPosition(spot.Xpos, spot.Ypos));
        }
    }

    void ISimulationRenderer.ClearRenderedEffects() => Effects.Clear();

    private void Touch(int x, int y, bool dragging, bool drawing)
    {
        // The cell's middle is turned into a scene position and then into screen coordinates,
        // which is what the tools expect from a real touch. The step that follows lets the touch
        // take effect before the caller looks at the result.
        Tools.TouchInput(Camera.Current.SceneToScreen(new Vector3(At(x, y), 0)), Camera.Current, dragging, drawing);
        Step();
    }

    private void StartComponents()
    {
        // Context and manager need each other: the manager is built with the context, and the
        // context then gets the manager as its locator, before Initialize runs. The scene's pair
        // below follows the same order and also points to the game's context, so the game's
        // components have to be started first.
        var gameContext = new TrovelGameContext(new JobProcessor());
        var game = new GameComponentManager(gameContext);
        gameContext.ComponentLocator = game;
        game.Register([User, new AudioManager(), Gravity]);
        game.Initialize();
        game.Start();

        var sceneContext = new SceneContext { TrovelGameContext = gameContext };
        var scene = new SceneComponentManager(sceneContext);
        sceneContext.ComponentLocator = scene;
        scene.Register([Engine, Effects, Tools, Bombs, Creatures]);
        scene.Initialize();
        SceneObject.Spawn("Driver").AddComponent(new Driver(game, scene));
    }

    private RectTransform BuildPicture()
    {
        var picture = new SceneObject("Picture", new RectTransform());
        picture.AddComponent(new RawImage { Texture = m_Texture });
        picture.Transform.SetParent(Canvas.CreateRoot("Screen").SceneObject.PlaceIn(Scenes.Active).Transform);

        // The view is a stretched child of the picture, so it covers exactly the same area.
        var view = new SceneObject("View", new RectTransform()).AddComponent<SceneView>().RectTransform;
        view.SetParent(picture.Transform);
        view.Stretch();
        return picture.RectTransform;
    }

    /// <summary>
    /// Passes each frame on to both managers, the game's first, so user, sound and gravity are up
    /// to date before the engine, tools, bombs and creatures run.
    /// </summary>
    private sealed class Driver(GameComponentManager game, SceneComponentManager scene) : Component
    {
        protected override void Update()
        {
            game.OnUpdate();
            scene.OnUpdate();
        }
    }
}
