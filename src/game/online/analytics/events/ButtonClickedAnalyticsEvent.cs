/*
 * Sends a button's name as the only parameter of a click event, and sends nothing when the name is
 * null or empty.
 */
using Game.Analytics.Messages;
using Game.Analytics.Provider;

namespace Game.Analytics.Events;

public sealed class ButtonClickedAnalyticsEvent(IAnalyticsProvider provider)
    : AnalyticsEventBase(provider), IButtonAnalyticMessage
{
    protected override string Name => "Button_clicked";

    public void OnButtonClicked(string buttonName)
    {
        if (!string.IsNullOrEmpty(buttonName))
            SendEvent(new() { ["Name"] = buttonName });
    }
}
