using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Game.Analytics.Gui;

/// <summary>Reports the clicks on a button under a name.</summary>
public sealed class ButtonToggleAnalytics(string name, Button button) : Component
{
    protected override void Start() => button.Clicked += Report;

    protected override void OnDestroy() => button.Clicked -= Report;

    private void Report() => AnalyticsService.Instance?.OnButtonClick(name);
}

public static class ReportingModifiers
{
    public static T Reported<T>(this T button, string name) where T : Button =>
        button.With(new ButtonToggleAnalytics(name, button));
}
