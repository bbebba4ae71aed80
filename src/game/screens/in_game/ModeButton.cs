/*
 * Flips the simulation engine between the normal and the thermal view and redraws the button and
 * the marks to match. The engine's Mode is the one record of the view: IsThermal reads it afresh
 * each time, so the mode has to be set before SetVisual is called.
 */
using Game.Analytics;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

/// <summary>Switches between the normal and the thermal view.</summary>
public sealed partial class ModeButton : ScreenWidget, IInitializable<ISceneContext>
{
    private const float THERMAL_HUE = -0.93f;

    private Button m_Button = null!;
    private DynamicMaterial m_DynamicMaterial = null!;
    private ShinyAnimator m_ThermalModeButtonShiny = null!;
    private SceneObject m_ThermalModeActivatedIcon = null!;
    private SceneObject m_ThermalFX = null!;
    private ISimulationEngine m_SimulationEngine = null!;
    private AnalyticsService m_AnalyticsService = null!;

    /// <summary>
    /// Every mode but Normal counts as thermal, so a tap in any such mode leads back to Normal.
    /// </summary>
    private bool IsThermal => m_SimulationEngine.Mode != VisualMode.Normal;

    public void Initialize(ISceneContext context)
    {
        m_SimulationEngine = context.ComponentLocator.Require<ISimulationEngine>();
        m_AnalyticsService = context.TrovelGameContext.ComponentLocator.Require<AnalyticsService>();
        m_Button.Clicked += ChangeMode;
    }

    public void DeInitialize()
    {
    }

    /// <summary>
    /// Needs the engine from Initialize. Each value is set in both cases, so it can be repeated
    /// freely.
    /// </summary>
    public void SetVisual()
    {
        m_Button.Icon!.Sprite = IsThermal ? Icons.Thermometer : Icons.Eye;
        m_Button.Caption!.Term = IsThermal ? Terms.GAME_VIEW_THERMAL : Terms.GAME_VIEW_NORMAL;
        m_DynamicMaterial.Hue = IsThermal ? THERMAL_HUE : 0;
        m_ThermalModeButtonShiny.Enabled = IsThermal;
        m_ThermalModeActivatedIcon.SetActive(IsThermal);
        m_ThermalFX.SetActive(IsThermal);
    }

    public void ChangeMode()
    {
        m_SimulationEngine.Mode = IsThermal ? VisualMode.Normal : VisualMode.Thermal;
        SetVisual();
        // IsThermal is read after the switch, so the report carries the new state: going from
        // Normal to Thermal sends true.
        m_AnalyticsService.OnToggleChanged("Visual_mode_thermal", IsThermal);
    }

    protected override void OnShow(bool isOnTop) => SetVisual();
}
