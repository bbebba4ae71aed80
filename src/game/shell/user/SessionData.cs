namespace Orvane.Game;

/// <summary>What is counted for this run only.</summary>
public sealed class SessionData
{
    private readonly Dictionary<Type, int> m_ScreenShowedCount = [];

    /// <summary>The <see cref="Time.RealTime"/> at which the player was last asked for a rating.</summary>
    public float RateUsLastTime { get; set; }

    public void AddScreenShow(Type screen) => m_ScreenShowedCount[screen] = GetScreenShowedCount(screen) + 1;

    public int GetScreenShowedCount(Type screen) => m_ScreenShowedCount.GetValueOrDefault(screen);
}
