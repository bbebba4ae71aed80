using Orvane.Framework.Core;
using Orvane.Platform.Controls;

namespace Orvane.Framework.Screens;

/// <summary>
/// The component on the root of a screen's template. It is made on its first show and kept until its scene ends. Like
/// its widgets, it may take the roles <see cref="IInitializable{TContext}"/> and <see cref="IStarteable"/>.
/// </summary>
public abstract class Screen : Component, IScreen
{
    /// <summary>Set by the template of a screen that leaves the screens under it visible.</summary>
    protected bool m_IsTransparentScreen;

    private protected bool m_ScreenOnStack;

    protected IScreenHolder m_ScreenHolder { get; private set; } = null!;

    protected IWidgetProvider m_WidgetProvider { get; private set; } = null!;

    public bool IsTransparent() => m_IsTransparentScreen;

    public void CloseScreen() => m_ScreenHolder.Close(GetType());

    public Task WaitForHide() => Wait.Until(() => !m_ScreenOnStack);

    void IScreen.SetScreenProviders(IScreenHolder screenHolder, IWidgetProvider widgetProvider) =>
        (m_ScreenHolder, m_WidgetProvider) = (screenHolder, widgetProvider);

    void IScreen.StackChange(bool visible, int stackPositionFromTop) => OnStackChange(visible, stackPositionFromTop);

    void IScreen.Show(bool isOnTop) => OnShow(isOnTop);

    Task IScreen.FadeIn() => OnFadeIn();

    void IScreen.ScreenUpdate(float time, bool isTopScreen) => OnUpdate(time, isTopScreen);

    bool IScreen.OnCanHideScreen(bool isTopScreen) => OnCanHideScreen(isTopScreen);

    void IScreen.BeforeHide(bool stayOnStack, bool isOnTop) => OnBeforeHide(stayOnStack, isOnTop);

    Task IScreen.FadeOut() => OnFadeOut();

    void IScreen.Hide(bool stayOnStack, bool isOnTop) => OnHide(stayOnStack, isOnTop);

    void IScreen.CleanUp()
    {
        m_ScreenOnStack = false;

        // Undoes a fade-out, ready for the next show.
        GetComponent<CanvasGroup>()?.Alpha = 1;
        OnCleanUp();
    }

    /// <summary>The screen has become visible, because it was shown or because it was uncovered.</summary>
    protected virtual void OnShow(bool isOnTop)
    {
    }

    /// <summary>The stack has changed, though not necessarily for this screen.</summary>
    protected virtual void OnStackChange(bool visible, int stackPositionFromTop)
    {
    }

    protected virtual Task OnFadeIn() => Task.CompletedTask;

    /// <summary>Called in every frame in which the screen is visible, with the scaled frame time.</summary>
    protected virtual void OnUpdate(float time, bool isTopScreen)
    {
    }

    /// <summary>False keeps the screen when it is asked to close, by the back key too.</summary>
    protected virtual bool OnCanHideScreen(bool isTopScreen) => true;

    protected virtual void OnBeforeHide(bool stayOnStack, bool isOnTop)
    {
    }

    protected virtual Task OnFadeOut() => Task.CompletedTask;

    /// <param name="stayOnStack">True when the screen is only covered.</param>
    protected virtual void OnHide(bool stayOnStack, bool isOnTop)
    {
    }

    /// <summary>The screen has left the stack.</summary>
    protected virtual void OnCleanUp()
    {
    }
}
