/*
 * Sends a switch's name together with its new state as one event, and sends nothing when the name
 * is null or empty.
 */
using Game.Analytics.Messages;
using Game.Analytics.Provider;

namespace Game.Analytics.Events;

public sealed class ToggleChangedAnalyticsEvent(IAnalyticsProvider provider)
    : AnalyticsEventBase(provider), IToggleAnalyticMessage
{
    protected override string Name => "Toggle_changed";

    public void OnToggleChanged(string toggleName, bool state)
    {
        if (!string.IsNullOrEmpty(toggleName))
            SendEvent(new() { ["Name"] = toggleName, ["Value"] = state });
    }
}
