using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Gameplay;
using Orvane.Gameplay.Tools;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>
/// The picture of the grid, and the one way in which a finger reaches it. The engine runs only while it is shown.
/// Its parent is the area that it may fill.
/// </summary>
public sealed partial class TrovelCanvas : ScreenWidget, IInitializable<ISceneContext>, ISimulationRenderer,
    IMaterialSetup, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private RawImage m_Image = null!;
    private Texture m_Texture = null!;
    private CanvasSetup m_CanvasSetup = null!;
    private ISimulationEngine m_SimulationEngine = null!;
    private ParticleEffects m_ParticleEffects = null!;
    private BombEngine m_BombEngine = null!;
    private CreatureEngine m_CreatureEngine = null!;
    private ObjectivesManager m_ObjectiveManager = null!;
    private User m_User = null!;
    private ToolManager? m_ToolManager;
    private IToolSettings? m_Material;
    private Vector2 m_FittedArea;

    /// <summary>True from a press on the picture until it is let go.</summary>
    public bool IsPressed { get; private set; }

    private Vector2 Area => Transform.Parent!.SceneObject.RectTransform.Size;

    public void Initialize(ISceneContext context)
    {
        var scene = context.ComponentLocator;
        m_User = context.TrovelGameContext.ComponentLocator.Require<User>();
        m_SimulationEngine = scene.Require<ISimulationEngine>();
        m_ParticleEffects = scene.Require<ParticleEffects>();
        m_BombEngine = scene.Require<BombEngine>();
        m_CreatureEngine = scene.Require<CreatureEngine>();
        m_ObjectiveManager = scene.Require<ObjectivesManager>();
        m_ToolManager = scene.Require<ToolManager>();

        m_CanvasSetup = new CanvasSetup(m_Image.RectTransform);
        InitCanvas();
        m_Image.Texture = m_Texture =
            new Texture(CanvasSetup.Size.X, CanvasSetup.Size.Y, TextureFormat.Rgb565) { Name = "SimulationCanvas" };

        m_SimulationEngine.Initialize(m_CanvasSetup, this, [m_BombEngine, m_CreatureEngine, m_ObjectiveManager]);
        m_SimulationEngine.StartSimulation();
        m_ToolManager.SetupCanvas(m_CanvasSetup);
    }

    public void DeInitialize() => m_SimulationEngine.DeInitialize();

    public void InitCanvas()
    {
        m_FittedArea = Area;
        m_CanvasSetup.Initialize();
    }

    /// <summary>Hands the engine the brush that the player's options name.</summary>
    public void SetBrushSetup()
    {
        var (options, settings) = (m_User.Data.ToolsData.Options, SettingsManager.GeneralSettings);
        m_SimulationEngine.SetBrushOptions(
            Chosen(settings.BrushSizeRangeNew, options.BrushSize),
            (byte)Chosen(settings.IntensityTableNew, options.Intensity));

        static int Chosen(BrushSetup[] table, int index) => table[Math.Clamp(index, 0, table.Length - 1)].Data;
    }

    public void SetMaterial(IToolSettings tool)
    {
        m_Material = tool;
        m_ToolManager?.SetTool(tool);
    }

    public IToolSettings? GetCurrentMaterial() => m_Material;

    /// <summary>Makes the finger erase, while the picked tool stays the current one.</summary>
    public void ClearBrush() => m_ToolManager?.SetTool(SettingsManager.Materials.GetMaterial(MaterialIds.EMPTY)!);

    public Texture GetTexture() => m_Texture;

    /// <summary>Whether anything but empty space lies on the picture under a mark drawn over it.</summary>
    public bool HoldsAnythingUnder(RectTransform mark)
    {
        var rect = mark.Rect;
        return m_SimulationEngine.HoldsAnythingBetween(CellAt(rect.Min), CellAt(rect.Max));

        Vector2Int CellAt(Vector2 corner) =>
            m_CanvasSetup.GetPositionInGrid(mark.TransformPoint(new Vector3(corner, 0)).AsVector2());
    }

    public ParticleGridSave Save()
    {
        var save = m_SimulationEngine.Save();
        save.ThermalView = m_SimulationEngine.Mode == VisualMode.Thermal;
        return save;
    }

    public void Load(ParticleGridSave particles)
    {
        m_SimulationEngine.Load(particles);
        m_SimulationEngine.Mode = particles.ThermalView ? VisualMode.Thermal : VisualMode.Normal;
    }

    /// <summary>The grid is cleared in the engine's next frame.</summary>
    public void NewCanvas()
    {
        m_SimulationEngine.ClearAll();
        m_SimulationEngine.Mode = VisualMode.Normal;
    }

    public void ClearSynchronous() => m_SimulationEngine.ClearSynchronous();

    public void SetSimulation(bool simulate) => SetSimulationSpeed(simulate ? 1 : 0);

    public bool GetSimulationState() => m_SimulationEngine.GetSimulationState();

    /// <returns>Whether it is paused now.</returns>
    public bool TogglePause() => !m_SimulationEngine.ToggleSimulation();

    /// <inheritdoc cref="ISimulationEngine.SetSimulationSpeed"/>
    public void SetSimulationSpeed(float speed) => m_SimulationEngine.SetSimulationSpeed(speed);

    public float GetSimulationSpeed() => m_SimulationEngine.GetSimulationSpeed();

    /// <summary>Stops the game for a menu, which then has time at its usual pace.</summary>
    /// <returns>The speed to hand to <see cref="Resume"/>.</returns>
    public float Suspend()
    {
        var speed = GetSimulationState() ? GetSimulationSpeed() : 0;
        SetSimulation(false);
        VisibleEffects(false);
        Time.Scale = 1;
        return speed;
    }

    public void Resume(float speed)
    {
        SetSimulationSpeed(speed);
        VisibleEffects(true);
    }

    /// <summary>Hiding also takes away the puffs of fire and steam, which come back by themselves once it is shown.</summary>
    public void VisibleEffects(bool visible)
    {
        m_BombEngine.Visible(visible);
        m_CreatureEngine.Visible(visible);
        if (!visible)
            m_ParticleEffects.Clear();
    }

    public void PauseEffects(bool paused)
    {
        m_BombEngine.Pause(paused);
        m_CreatureEngine.Pause(paused);
    }

    public void ClearEffects()
    {
        m_BombEngine.Clear();
        m_CreatureEngine.Clear();
    }

    public void OnPointerDown(PointerEvent pointer) => Touch(pointer, dragging: false, drawing: true);

    public void OnBeginDrag(PointerEvent pointer) => Touch(pointer, dragging: true, drawing: true);

    public void OnDrag(PointerEvent pointer) => Touch(pointer, dragging: true, drawing: true);

    public void OnEndDrag(PointerEvent pointer) => Touch(pointer, dragging: true, drawing: false);

    public void OnPointerUp(PointerEvent pointer) => Touch(pointer, dragging: false, drawing: false);

    void ISimulationRenderer.Render() => m_Texture.Upload();

    Span<ushort> ISimulationRenderer.GetTextureData() => m_Texture.GetTexels<ushort>();

    void ISimulationRenderer.RenderEffects(ReadOnlySpan<EffectCandidate> effects)
    {
        foreach (var spot in effects)
        {
            if (spot.EffectId == 0)
                continue;

            var position = m_CanvasSetup.GetGridToPosition(spot.Xpos, spot.Ypos);
            m_ParticleEffects.EmitParticleEffects(spot.EffectId, position);
        }
    }

    void ISimulationRenderer.ClearRenderedEffects() => m_ParticleEffects.Clear();

    protected override void OnShow(bool isOnTop)
    {
        InitCanvas();
        SetBrushSetup();
        m_SimulationEngine.SetRunning(true);
    }

    // The area is watched, not the window: a banner changes it while the window stays as it is.
    protected override void OnUpdate(float time, bool isTopScreen)
    {
        if (Area != m_FittedArea)
            InitCanvas();
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop)
    {
        IsPressed = false;
        m_SimulationEngine.SetRunning(false);
        m_ParticleEffects.Clear();
    }

    protected override void OnDestroy() => m_Image.Texture?.Dispose();

    private void Touch(PointerEvent pointer, bool dragging, bool drawing)
    {
        IsPressed = drawing;
        m_ToolManager?.TouchInput(pointer.Position, pointer.Camera, dragging, drawing);
    }
}
