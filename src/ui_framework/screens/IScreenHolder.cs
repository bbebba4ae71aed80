namespace Orvane.Framework.Screens;

/// <summary>
/// The stack of a scene's screens. Shows and closes are queued, and carried out one at a time. A position on the stack
/// counts from the top, which is 0.
/// </summary>
public interface IScreenHolder
{
    /// <summary>The parent of the screens.</summary>
    RectTransform GetTransform();

    TScreen? GetOnStack<TScreen>(bool onlyTopPosition) where TScreen : Screen, IScreenView;

    IScreenView? GetTopOnStack();

    /// <param name="addOnTop">False to slip the screen in just under the top one.</param>
    IScreenOperation<TScreen> Show<TScreen>(ScreenId<TScreen> id, bool addOnTop = true)
        where TScreen : Screen, IScreenView;

    /// <param name="addOnTop">False to slip the screen in just under the top one.</param>
    IScreenOperation<TScreen> Show<TScreen, TData1>(ScreenId<TScreen, TData1> id, TData1 data1, bool addOnTop = true)
        where TScreen : Screen, IScreenView;

    /// <summary>The screen may refuse, and the last one is never closed.</summary>
    ICloseScreenOperation Close(Type screenType);

    ICloseScreenOperation Close<TScreen>(ScreenId<TScreen> id);

    ICloseScreenOperation Close<TScreen, TData1>(ScreenId<TScreen, TData1> id);

    /// <summary>Closes every screen above the named one, without asking them.</summary>
    /// <param name="fast">Whether those under the top go at once, instead of each having its turn as the top.</param>
    ICloseScreenOperation CloseUntil(Type screenType, bool fast);

    ICloseScreenOperation CloseUntil<TScreen>(ScreenId<TScreen> id, bool fast);

    ICloseScreenOperation CloseUntil<TScreen, TData1>(ScreenId<TScreen, TData1> id, bool fast);

    /// <summary>Whether the back key closes the top screen.</summary>
    void SetBackAction(bool enabled);

    /// <summary>The receiver is told the current state at once, and every change after that.</summary>
    void RegisterTransparency(IScreenTransparency receiver);

    void UnregisterTransparency(IScreenTransparency receiver);
}

public interface IScreenTransparency
{
    /// <param name="transparent">True while every screen on the stack lets the scene show through.</param>
    void SetTransparency(bool transparent);
}
