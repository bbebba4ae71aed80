using Orvane.Game.Gui;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Game.Analytics.Gui;

/// <summary>
/// Reports the clicks on a button under a name, or the state of its switch. It starts listening after the screen has
/// bound the button, so a switch has been flipped by the time that its state is read.
/// </summary>
public sealed class ButtonToggleAnalytics(string name, Button button, ToggleButton? toggle = null) : Component
{
    protected override void Start() => button.Clicked += Report;

    protected override void OnDestroy() => button.Clicked -= Report;

    private void Report()
    {
        if (toggle is null or { IsDestroyed: true })
            AnalyticsService.Instance?.OnButtonClick(name);
        else
            AnalyticsService.Instance?.OnToggleChanged(name, toggle.State);
    }
}

public static class ReportingModifiers
{
    public static T Reported<T>(this T button, string name, ToggleButton? toggle = null) where T : Button =>
        button.With(new ButtonToggleAnalytics(name, button, toggle));
}
