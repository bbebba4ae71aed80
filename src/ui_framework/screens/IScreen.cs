namespace Orvane.Framework.Screens;

/// <summary>What the stack calls on a screen. <see cref="Screen"/> turns each call into a hook.</summary>
public interface IScreen
{
    void StackChange(bool visible, int stackPositionFromTop);

    void Show(bool isOnTop);

    Task FadeIn();

    void ScreenUpdate(float time, bool isTopScreen);

    void BeforeHide(bool stayOnStack, bool isOnTop);

    Task FadeOut();

    void Hide(bool stayOnStack, bool isOnTop);

    void CleanUp();

    bool OnCanHideScreen(bool isTopScreen);

    bool IsTransparent();

    void SetScreenProviders(IScreenHolder screenHolder, IWidgetProvider widgetProvider);

    /// <summary>Completes when the screen has left the stack.</summary>
    Task WaitForHide();
}

public interface IScreenView : IScreen
{
    Task SetupBeforeShow(IScreenData? data);
}
