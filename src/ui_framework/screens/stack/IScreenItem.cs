namespace Orvane.Framework.Screens;

/// <summary>One screen class as the holder drives it. In the queue it stands for a request to show it.</summary>
public interface IScreenItem : IScreenOperation
{
    /// <summary>What the latest request asked for.</summary>
    bool AddOnTop { get; }

    Type GetScreenType();

    IScreenView GetScreen();

    bool IsInitialized();

    bool IsTransparent();

    bool HasOwnBackground();

    /// <summary>Loads the screen and initialises it and its widgets, unless that has been done.</summary>
    Task Initialize();

    void DeInitialize();

    void BeginOperation(bool addOnTop);

    void EndOperation(bool succeeded);

    /// <summary>Shows it with its setup and, on top, its fade.</summary>
    Task ShowAsync(bool addOnTop);

    /// <summary>Uncovers it, or moves it while it is visible.</summary>
    void ShowInstant(int stackPositionFromTop);

    void SetNotOnTop();

    /// <summary>Draws it over its siblings, whatever its place on the stack.</summary>
    void BringToFront();

    void OnUpdate(float time);

    bool OnCanHideScreen(bool isTopScreen);

    void BeforeHide(bool stayOnStack, int stackPositionFromTop);

    /// <summary>Closes it as the top screen, with its fade.</summary>
    Task HideAsync();

    /// <summary>It ends up hidden even when one of its hooks throws.</summary>
    void HideInstant(bool stayOnStack, int stackPositionFromTop);
}
