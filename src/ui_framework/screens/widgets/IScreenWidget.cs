namespace Orvane.Framework.Screens;

/// <summary>What a screen's stack calls on a widget. <see cref="ScreenWidget"/> turns each call into a hook.</summary>
public interface IScreenWidget
{
    void SetWidgetProvider(IWidgetProvider widgetProvider);

    Task SetupBeforeShow();

    void Show(bool isOnTop);

    void UpdateInternal(float time, bool isTopScreen);

    void Hide(bool stayOnStack, bool isOnTop);

    void CleanUp();
}
