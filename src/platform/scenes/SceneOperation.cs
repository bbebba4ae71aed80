namespace Orvane.Platform;

/// <summary>A load or unload under way. It takes one stage in each frame.</summary>
public sealed class SceneOperation
{
    private readonly Action[] m_Stages;
    private int m_StagesDone;

    internal SceneOperation(params Action[] stages) => m_Stages = stages;

    public float Progress => (float)m_StagesDone / m_Stages.Length;

    public bool IsDone => m_StagesDone == m_Stages.Length;

    internal void Advance()
    {
        try
        {
            m_Stages[m_StagesDone++]();
        }
        catch (Exception exception)
        {
            m_StagesDone = m_Stages.Length;
            Log.Exception(exception);
        }
    }
}
