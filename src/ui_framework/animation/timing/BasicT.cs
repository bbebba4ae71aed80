namespace Orvane.Framework.Animation.TimeControler;

/// <summary>One run of an animation: a first delay, then loops from 0 to 1 with a pause between them.</summary>
public sealed class BasicT
{
    private int m_Loops = -1;
    private float m_DelayTime;
    private float m_FirstTimeDelay;

    private float m_Time;
    private float m_LoopStartTime;
    private int m_LoopsLeft = -1;
    private float m_DelayLeft;
    private float m_FirstDelayLeft;
    private bool m_LoopRunning;
    private bool m_LoopEnded;
    private bool m_Completed;

    public enum ActionTypes
    {
        FirstTimeDelayStart,
        ProgressStart,

        /// <summary>The end of any loop.</summary>
        ProcessEnd,

        /// <summary>The end of the last loop.</summary>
        ProgressCompleted,
    }

    public Action<ActionTypes>? Action { get; set; }

    /// <param name="loops">A negative number never ends.</param>
    /// <param name="randomDelay">Whether the first loop begins at a random point.</param>
    public void SetSettings(
        int loops, float firstTimeDelay, float delayTime, bool randomFirstTimeDelay, bool randomDelay)
    {
        (m_Loops, m_FirstTimeDelay, m_DelayTime) = (loops, firstTimeDelay, delayTime);
        Reset(resetFirstDelay: true);

        if (randomFirstTimeDelay)
            m_FirstDelayLeft = (1 - RandomSource.Value) * firstTimeDelay;
        if (randomDelay)
            m_Time = m_LoopStartTime = RandomSource.Value;
    }

    public void Reset(bool resetFirstDelay)
    {
        m_LoopsLeft = m_Loops;
        m_LoopRunning = m_Completed = false;
        RewindLoop();
        if (resetFirstDelay)
            m_FirstDelayLeft = m_FirstTimeDelay;
    }

    /// <param name="increment">The share of a loop that has gone by.</param>
    public float Update(float increment, float deltaTime)
    {
        m_Completed |= m_Loops == 0;
        if (m_Completed || !WaitOutFirstDelay(deltaTime))
            return GetT();

        if (m_Time > 1)
            WaitOutLoopEnd(deltaTime);

        if (!m_LoopRunning && m_Time == m_LoopStartTime)
        {
            m_LoopRunning = true;
            Action?.Invoke(ActionTypes.ProgressStart);
        }

        m_Time += increment;
        return GetT();
    }

    public float GetT() => MathF.Min(m_Time, 1);

    public bool IsCompleted() => m_Completed;

    public bool IsProgressing() => m_LoopRunning && m_Time != m_LoopStartTime;

    private bool WaitOutFirstDelay(float deltaTime)
    {
        if (m_FirstDelayLeft != 0 && m_FirstDelayLeft == m_FirstTimeDelay)
            Action?.Invoke(ActionTypes.FirstTimeDelayStart);

        m_FirstDelayLeft -= deltaTime;
        return m_FirstDelayLeft <= 0;
    }

    private void WaitOutLoopEnd(float deltaTime)
    {
        m_DelayLeft -= deltaTime;
        if (!m_LoopEnded)
            EndLoop();

        if (m_DelayLeft <= 0 && m_LoopsLeft is < 0 or > 1)
        {
            m_LoopsLeft--;
            RewindLoop();
        }
    }

    private void EndLoop()
    {
        m_Time = 1;
        m_LoopEnded = true;
        m_LoopRunning = false;
        Action?.Invoke(ActionTypes.ProcessEnd);

        if (m_LoopsLeft == 1)
        {
            m_Completed = true;
            Action?.Invoke(ActionTypes.ProgressCompleted);
        }
    }

    private void RewindLoop()
    {
        m_Time = m_LoopStartTime = 0;
        m_DelayLeft = m_DelayTime;
        m_LoopEnded = false;
    }
}
