using Orvane.Framework.Core;
using Orvane.Gameplay;

namespace Orvane.Game;

/// <summary>
/// Counts the current level's materials in every simulated frame, and says once when the level is complete: as soon as
/// any one of its objectives is met.
/// </summary>
public sealed class ObjectivesManager : ISimulationEngineFeature, IInitializable<ISceneContext>, IStorable<ObjectiveSave>
{
    private ISimulationEngine? m_SimulationEngine;
    private bool m_Paused;
    private ObjectiveInfo[] m_ObjectivesInfo = [];
    private IReadOnlyList<Objective>? m_Objectives;

    public event Action? OnClicked;

    /// <summary>Null outside a level.</summary>
    public IReadOnlyList<Objective>? Objectives => m_Objectives;

    /// <summary>Whether the current level has been completed.</summary>
    public bool IsComplete => m_Paused;

    public void Initialize(ISimulationEngine simulationEngine, CanvasSetup canvasSetup) =>
        m_SimulationEngine = simulationEngine;

    public void Initialize(ISceneContext context)
    {
    }

    public void DeInitialize() => m_ObjectivesInfo = [];

    /// <summary>Arms the level again. Null ends it, so that free play counts nothing.</summary>
    public void SetObjectives(IReadOnlyList<Objective>? objectives)
    {
        m_Objectives = objectives;
        m_ObjectivesInfo = new ObjectiveInfo[objectives?.Count ?? 0];
        m_Paused = false;
    }

    /// <summary>The cells counted for an objective at the last simulated frame.</summary>
    public int CountOf(int objective) => objective < m_ObjectivesInfo.Length ? m_ObjectivesInfo[objective].ParticleCount : 0;

    public void OnSimulate(float time)
    {
        if (m_Objectives == null || m_SimulationEngine == null)
            return;

        for (var j = 0; j < m_Objectives.Count; j++)
            m_ObjectivesInfo[j].MaterialId = m_Objectives[j].Material.RequireSettings().MaterialId;

        m_SimulationEngine.CheckObjective(m_ObjectivesInfo);
        for (var k = 0; k < m_Objectives.Count; k++)
        {
            if (m_Objectives[k].ObjectiveMet(m_ObjectivesInfo[k].ParticleCount))
                MarkMet();
        }
    }

    public ObjectiveSave Save() => default;

    public void Load(ObjectiveSave data) => throw new NotSupportedException("Objectives are not part of a canvas.");

    // Every objective that is met says so at every step, and the first of them completes the level. The mark comes
    // after the subscribers, even when one of them fails: a level left unmarked would fail again at every step, and
    // the grid would never move on.
    private void MarkMet()
    {
        Log.Info("ObjectiveMet");
        try
        {
            if (!m_Paused)
                OnClicked?.Invoke();
        }
        finally
        {
            m_Paused = true;
        }
    }
}
