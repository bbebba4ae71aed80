namespace Orvane.Framework.Screens;

/// <summary>An entry of the screen holder's queue.</summary>
public interface IScreenOperation;

/// <summary>A queued show. When it fails, which is logged, both waits end and give null.</summary>
public interface IScreenOperation<TScreen> : IScreenOperation where TScreen : class
{
    Task<TScreen?> WaitForShow();

    /// <summary>Waits for the show, and then until the screen has left the stack.</summary>
    Task<TScreen?> WaitForHide();
}

public interface ICloseScreenOperation : IScreenOperation
{
    /// <summary>Also completes when nothing was closed.</summary>
    Task WaitForFinish();
}
