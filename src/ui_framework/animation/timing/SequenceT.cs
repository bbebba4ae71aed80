namespace Orvane.Framework.Animation.TimeControler;

/// <summary>Repeats a finished run, after a pause and without its first delay.</summary>
public sealed class SequenceT
{
    private const int ENDLESS = -1;

    private readonly BasicT m_BasicT = new();
    private int m_Repeats;
    private float m_Pause;
    private int m_RepeatsLeft;
    private float m_PauseLeft;

    private bool IsRepeatDue => m_RepeatsLeft > 0 || m_Repeats == ENDLESS;

    public void SetSettings(
        int timesAnimate, float delayOnAnimation, float firstTimeDelay, int repeatAnimationSequence,
        float delayOnAnimationSequence, bool randomFirstTimeDelay, bool randomDelay)
    {
        (m_Repeats, m_Pause) = (repeatAnimationSequence, delayOnAnimationSequence);
        Reset(resetFirstDelay: true);
        m_BasicT.SetSettings(timesAnimate, firstTimeDelay, delayOnAnimation, randomFirstTimeDelay, randomDelay);
    }

    public void Reset(bool resetFirstDelay)
    {
        m_BasicT.Reset(resetFirstDelay);
        (m_RepeatsLeft, m_PauseLeft) = (m_Repeats, m_Pause);
    }

    public float Update(float increment, float deltaTime)
    {
        if (!m_BasicT.IsCompleted())
            m_BasicT.Update(increment, deltaTime);
        else if (IsRepeatDue)
            WaitOutPause(deltaTime);

        return m_BasicT.GetT();
    }

    public bool IsCompleted() => m_BasicT.IsCompleted() && !IsRepeatDue;

    public bool IsProgressing() => m_BasicT.IsProgressing();

    public BasicT GetBasicT() => m_BasicT;

    private void WaitOutPause(float deltaTime)
    {
        m_PauseLeft -= deltaTime;
        if (m_PauseLeft > 0)
            return;

        m_RepeatsLeft--;
        m_PauseLeft = m_Pause;
        m_BasicT.Reset(resetFirstDelay: false);
    }
}
