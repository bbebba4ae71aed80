/*
 * Splits the player's actions into one interface per kind of report, so that an event implements
 * only those it needs and inherits its life cycle and sending.
 */
using Game.Analytics.Events;

namespace Game.Analytics.Messages;

public interface IButtonAnalyticMessage : IAnalyticsEvent
{
    void OnButtonClicked(string buttonName);
}

public interface IToggleAnalyticMessage : IAnalyticsEvent
{
    void OnToggleChanged(string toggleName, bool state);
}

public interface IScreenChangedAnalyticMessage : IAnalyticsEvent
{
    void OnScreenChanged(EScreenType screenType);
}

public interface IToolUsedAnalyticsMessage : IAnalyticsEvent
{
    void OnToolUsed(int settingsToolId, int amount);
}
