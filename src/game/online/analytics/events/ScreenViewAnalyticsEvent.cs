/*
 * Sends an event when the reported screen differs from the one before, with both names and the
 * whole seconds since the previous report. The name and time of the latest report are kept for the
 * next comparison.
 */
using Game.Analytics.Messages;
using Game.Analytics.Provider;

namespace Game.Analytics.Events;

public sealed class ScreenViewAnalyticsEvent(IAnalyticsProvider provider)
    : AnalyticsEventBase(provider), IScreenChangedAnalyticMessage
{
    private readonly EnumExt<EScreenType> m_ScreenTypes = new();
    private string m_LastScreenName = "";
    private DateTime m_LastScreenOpenTime;

    protected override string Name => "Game_screen_view";

    public void OnScreenChanged(EScreenType screenType)
    {
        var name = m_ScreenTypes.GetName(screenType);
        // The first report has no predecessor and is only remembered. MainMenu followed by Options
        // 12.7 seconds later sends 12.
        if (m_LastScreenName.Length > 0 && m_LastScreenName != name)
        {
            SendEvent(new()
            {
                ["Screen_name"] = name,
                ["Last_screen_name"] = m_LastScreenName,
                ["Last_screen_time"] = (int)(Time.Now - m_LastScreenOpenTime).TotalSeconds,
            });
        }

        (m_LastScreenName, m_LastScreenOpenTime) = (name, Time.Now);
    }
}
