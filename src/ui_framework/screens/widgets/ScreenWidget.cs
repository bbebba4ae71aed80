/*
 * Passes the calls that a screen makes on its widgets to protected hooks, which do nothing until a
 * subclass overrides them. ScreenWidgets sets the provider before it initialises the widget, so
 * the hooks can use m_WidgetProvider from then on.
 */
namespace Orvane.Framework.Screens;

/// <summary>A piece of a screen, found anywhere in its template, whose hooks run along with the screen's.</summary>
public abstract class ScreenWidget : Component, IScreenWidget
{
    protected IWidgetProvider m_WidgetProvider { get; private set; } = null!;

    /// <summary>
    /// Public and virtual, unlike the other calls, so a subclass can replace the forwarding itself.
    /// OnUpdate then runs only if the override calls it or the base.
    /// </summary>
    public virtual void UpdateInternal(float time, bool isTopScreen) => OnUpdate(time, isTopScreen);

    void IScreenWidget.SetWidgetProvider(IWidgetProvider widgetProvider) => m_WidgetProvider = widgetProvider;

    Task IScreenWidget.SetupBeforeShow() => OnSetupBeforeShow();

    void IScreenWidget.Show(bool isOnTop) => OnShow(isOnTop);

    void IScreenWidget.Hide(bool stayOnStack, bool isOnTop) => OnHide(stayOnStack, isOnTop);

    void IScreenWidget.CleanUp() => OnCleanUp();

    protected virtual Task OnSetupBeforeShow() => Task.CompletedTask;

    protected virtual void OnShow(bool isOnTop)
    {
    }

    protected virtual void OnUpdate(float time, bool isTopScreen)
    {
    }

    protected virtual void OnHide(bool stayOnStack, bool isOnTop)
    {
    }

    protected virtual void OnCleanUp()
    {
    }
}
