using Orvane.Framework.Core;

namespace Orvane.Game.Service;

/// <summary>
/// Sets the frame rate. Once it has been told that the game is initialised it also watches a long average of the real
/// rate, and settles for a low one on a machine that cannot keep up.
/// </summary>
public sealed class DynamicFpsService : IInitializable<ITrovelGameContext>, IUpdateable, IApplicationState, IGameState
{
    private const int FPS_MAX = 120;
    private const int FPS_MIN = 30;
    private const int FPS_AGV_DROP_ALLOWED = 74;
    private const int AVG_TIME = 90;
    private const int FRAMES_RELAX_AFTER_INTERRUPTION = 2;

    private bool m_HasFocus = true;
    private bool m_Paused;
    private bool m_GameInitialized;
    private int m_FrameCounterAfterInterrupt;

    public float AvgFps { get; private set; }

    public void Initialize(ITrovelGameContext context)
    {
        // Starting far too high, the average takes minutes of slow frames to fall far enough.
        AvgFps = FPS_MAX * AVG_TIME;
        (m_Paused, m_GameInitialized, m_FrameCounterAfterInterrupt) = (false, false, 0);
        SetFps(FPS_MAX);
    }

    public void DeInitialize()
    {
    }

    public void OnUpdate()
    {
        if (!CanRun())
            return;

        AvgFps += (1 - MathF.Min(Time.UnscaledDeltaTime, 1) * AvgFps) / AVG_TIME;
        if (AvgFps < FPS_MAX - FPS_AGV_DROP_ALLOWED)
            SetFps(FPS_MIN);
    }

    public void GameStateChange(GameState state)
    {
        if (state == GameState.GameIsInitialized)
            (m_GameInitialized, m_FrameCounterAfterInterrupt) = (true, 0);
    }

    public void ApplicationFocus(bool focus) => (m_HasFocus, m_FrameCounterAfterInterrupt) = (focus, 0);

    public void ApplicationPause(bool pause) => ApplicationFocus(!pause);

    public void SetPause(bool pause) => (m_Paused, m_FrameCounterAfterInterrupt) = (pause, 0);

    public static void SetFps(int targetFps)
    {
        Application.VerticalSync = false;
        Application.TargetFrameRate = targetFps;
    }

    private bool CanRun() => m_GameInitialized && m_HasFocus && !m_Paused
        && ++m_FrameCounterAfterInterrupt > FRAMES_RELAX_AFTER_INTERRUPTION;
}
