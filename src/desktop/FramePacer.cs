namespace Orvane.Desktop;

/// <summary>Holds a loop to a frame rate by sleeping.</summary>
public sealed class FramePacer
{
    private const ulong NANOSECONDS = 1_000_000_000;

    private ulong m_Deadline = SDL_GetTicksNS();

    /// <param name="frameRate">Zero or less for as fast as the machine goes.</param>
    public void SleepUntilNextFrame(int frameRate)
    {
        // Counting from the last deadline keeps oversleeping from adding up. Time lost to a slow frame stays lost.
        var now = SDL_GetTicksNS();
        m_Deadline = Math.Max(now, m_Deadline + (frameRate > 0 ? NANOSECONDS / (ulong)frameRate : 0));
        if (m_Deadline > now)
            SDL_DelayNS(m_Deadline - now);
    }
}
