/*
 * Carries out the queued shows and closes one at a time. Enqueue starts ProcessOperationQueue
 * unless it is already running, and that loop hands each entry to ProcessShow or ProcessClose.
 * Both change the stack inside Attempt, which logs a failure and lets Recover take away the screen
 * in transit and show the top again. Hooks that must not undo a finished change run in Guard
 * instead.
 */
using Orvane.Framework.Screens.Core;

namespace Orvane.Framework.Screens;

public abstract partial class ScreenHolder<TContext>
{
    private readonly Queue<IScreenOperation> m_ScreenOperations = new();
    private bool m_ProcessIsRunning;

    // The screen that is half-way onto or off the stack, and has to go if its operation fails.
    private IScreenItem? m_ScreenInTransit;

    /// <summary>An operation that has nothing to wait for is over when this returns.</summary>
    private T Enqueue<T>(T operation) where T : IScreenOperation
    {
        m_ScreenOperations.Enqueue(operation);
        if (!m_ProcessIsRunning)
            ProcessOperationQueue().Forget();

        return operation;
    }

    private async Task ProcessOperationQueue()
    {
        // Set before the first operation, so a hook that asks for another show or close only adds
        // to the queue, and this loop picks it up.
        m_ProcessIsRunning = true;
        m_InputBlocker.SetBlocker(true);

        while (m_ScreenOperations.TryDequeue(out var operation))
        {
            if (operation is IScreenItem item)
            {
                // On an empty stack a request for the place under the top becomes one for the top,
                // as there is no position 1 to fill.
                item.EndOperation(succeeded: await ProcessShow(item, item.AddOnTop || m_ScreenStack.Count == 0));
            }
            else if (operation is CloseScreenOperation close)
            {
                // The result is ignored: a failed close is marked done too, or its waiters would
                // never be released.
                await Attempt(() => ProcessClose(close));
                close.SetDone();
            }
        }

        m_InputBlocker.SetBlocker(false);
        m_ProcessIsRunning = false;
    }

    /// <returns>Whether the screen is on the stack as it was asked for.</returns>
    private async Task<bool> ProcessShow(IScreenItem item, bool addOnTop)
    {
        var position = m_ScreenStack.PositionOf(item.GetScreenType());
        // A screen at position 2 already satisfies a request under the top, but a request on top
        // goes on to Open.
        if (addOnTop ? position == 0 : position >= 0)
            return true;

        if (!await Attempt(() => Open(item, addOnTop)))
            return false;

        Guard(m_ScreenStack.UpdateVisibility);
        if (addOnTop)
            Guard(() => OnTopScreenChanged(m_ScreenStack.At(1)?.GetScreenType(), item.GetScreenType()));

        return true;
    }

    private async Task Open(IScreenItem item, bool addOnTop)
    {
        // Only a first show on top is covered; the local makes sure that the overlay shown is the
        // one hidden.
        var overlay = addOnTop && !item.IsInitialized() ? m_Loading : null;
        overlay?.Show(item.GetScreenType(), item);
        if (addOnTop)
            m_ScreenStack.Top?.SetNotOnTop();

        var keepsBackground = false;
        try
        {
            await item.Initialize();
            m_ScreenStack.Insert(item, addOnTop ? 0 : 1);
            // Marked only once it is on the stack. If loading fails before this, Recover has no
            // screen to remove and just gives the old top its place back.
            m_ScreenInTransit = item;
            await item.ShowAsync(addOnTop);
            m_ScreenInTransit = null;
            keepsBackground = item.HasOwnBackground();
        }
        finally
        {
            overlay?.Hide(keepsBackground);
        }
    }

    private async Task ProcessClose(CloseScreenOperation operation)
    {
        if (m_ScreenStack.Count < 2)
        {
            OnCloseLastScreen();
            return;
        }

        var position = m_ScreenStack.PositionOf(operation.ScreenType);
        if (operation is CloseUntilScreenOperation until)
        {
            // Starts just above the named screen. With that at 3, a fast close takes positions 2,
            // 1 and 0, and a slow one takes 0 three times. A screen that is missing or already on
            // top closes nothing.
            while (--position >= 0)
                await CloseAt(until.FastClose ? position : 0);
        }
        else if (position >= 0 && m_ScreenStack[position].OnCanHideScreen(isTopScreen: position == 0))
        {
            await CloseAt(position);
        }
    }

    private async Task CloseAt(int position)
    {
        var item = m_ScreenInTransit = m_ScreenStack[position];
        // Removed before the hooks run, so position 0 below is the screen that remains on top. At
        // least one is left, because ProcessClose turns away a stack of fewer than two.
        m_ScreenStack.Remove(item);
        item.BeforeHide(stayOnStack: false, position);

        var newTop = m_ScreenStack[0];
        if (position == 0)
            newTop.ShowInstant(0);
        m_ScreenStack.UpdateVisibility();

        if (position == 0)
        {
            // It fades out over the screens that it has just uncovered.
            item.BringToFront();
            await item.HideAsync();
        }
        else
        {
            item.HideInstant(stayOnStack: false, position);
        }

        // Cleared before the notifications, so an exception in them does not make Recover hide the
        // closed screen again.
        m_ScreenInTransit = null;
        if (position == 0)
            OnTopScreenChanged(item.GetScreenType(), newTop.GetScreenType());
        OnScreenClosed(item.GetScreenType(), newTop.GetScreenType());
    }

    /// <summary>Runs a change of the stack. If it fails, the screens that are left are made usable again.</summary>
    private async Task<bool> Attempt(Func<Task> change)
    {
        try
        {
            // Called inside the try, so an exception thrown before the first await is caught as
            // well.
            await change();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Recover();
            return false;
        }
    }

    private void Recover()
    {
        if (m_ScreenInTransit is { } broken)
        {
            m_ScreenInTransit = null;
            m_ScreenStack.Remove(broken);
            Guard(() => broken.HideInstant(stayOnStack: false, 0));
        }

        // Each step has its own Guard, so a hook that throws cannot keep the later ones from
        // running.
        Guard(() => m_ScreenStack.Top?.ShowInstant(0));
        Guard(m_ScreenStack.UpdateVisibility);
    }

    private static void Guard(Action hooks)
    {
        try
        {
            hooks();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
