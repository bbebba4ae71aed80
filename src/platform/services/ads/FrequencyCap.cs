namespace Orvane.Platform.Services;

/// <summary>Allows each placement so many adverts within so many seconds.</summary>
internal sealed class FrequencyCap(int most, float seconds)
{
    private readonly List<(string Placement, float Time)> m_Shows = [];

    /// <param name="placement">Null counts the adverts of all placements together.</param>
    public bool IsReached(string? placement)
    {
        m_Shows.RemoveAll(show => Time.RealTime - show.Time >= seconds);
        return m_Shows.Count(show => placement == null || show.Placement == placement) >= most;
    }

    public void Count(string placement) => m_Shows.Add((placement, Time.RealTime));
}
