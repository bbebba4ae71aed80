namespace Orvane.Gameplay;

/// <summary>Something that lives on the canvas beside the particles, and acts on them through the engine.</summary>
public interface ISimulationEngineFeature
{
    void Initialize(ISimulationEngine simulationEngine, CanvasSetup canvasSetup);

    void DeInitialize();

    /// <summary>Called in every simulated frame, before the particles move.</summary>
    void OnSimulate(float time);
}
