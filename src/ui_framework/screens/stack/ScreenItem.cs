/*
 * Takes one screen from loading through repeated shows and hides to its end. Initialize has to
 * complete before a show, hide or update, because m_Screen and m_Widgets are null until it fills
 * them. BeginOperation and EndOperation keep the count of pending shows that WaitForShow polls,
 * while ShowAsync does the setup and then calls Reveal. HideInstant conceals the screen and,
 * unless it stays on the stack, finishes with LeaveStack. Being visible and being on the stack are
 * tracked apart, since a covered screen can be hidden and still belong to the stack.
 */
using Orvane.Framework.Core;

namespace Orvane.Framework.Screens.Core;

/// <summary>Loads one screen, and runs its hooks, its widgets' and its background's in their order.</summary>
internal sealed class ScreenItem<TContext, TScreen> : IScreenItem, IScreenOperation<TScreen>
    where TScreen : Screen, IScreenView
{
    private const string NOT_INITIALIZED =
        "You are doing something wrong! Screen is not initialized yet. Wait for it!!!";

    private readonly IScreenHolder m_ScreenHolder;
    private readonly IScreenLoader m_ScreenLoader;
    private readonly TContext m_Context;
    private TScreen m_Screen = null!;
    private ScreenWidgets<TContext> m_Widgets = null!;
    private IScreenBackground? m_ScreenBackground;
    private IScreenData? m_ScreenData;
    /// <summary>
    /// Shows that have begun and not yet ended. The same screen can be queued more than once, so
    /// waiters go on only when this is back at zero.
    /// </summary>
    private int m_PendingShows;
    /// <summary>
    /// The outcome of the show that ended last. Each EndOperation overwrites it, so a failure
    /// followed by a success counts as a success.
    /// </summary>
    private bool m_ShowFailed;
    private bool m_Initialized;
    /// <summary>
    /// True from the start of ShowAsync until LeaveStack, also while another screen covers this
    /// one.
    /// </summary>
    private bool m_IsScreenOnStack;
    private bool m_Visible;
    private bool m_TopScreen;

    public ScreenItem(IScreenHolder screenHolder, TContext context, IScreenLoader screenLoader) =>
        (m_ScreenHolder, m_Context, m_ScreenLoader) = (screenHolder, context, screenLoader);

    public bool AddOnTop { get; private set; }

    public Type GetScreenType() => typeof(TScreen);

    public IScreenView GetScreen() => m_Screen;

    public bool IsInitialized() => m_Initialized;

    public bool IsTransparent() => m_Screen.IsTransparent();

    public bool HasOwnBackground() => m_ScreenBackground != null;

    public async Task Initialize()
    {
        if (m_Initialized)
            return;

        // A null from the loader throws here, ahead of the try block, because there is no copy to
        // unload yet.
        m_Screen = await m_ScreenLoader.LoadScreen<TScreen>(m_ScreenHolder.GetTransform())
            ?? throw new InvalidOperationException($"The screen {typeof(TScreen).Name} could not be loaded.");
        try
        {
            await InitializeScreen();
            // Set only after the hooks have finished, so a failed attempt leaves it false and the
            // next call loads again instead of returning early.
            m_Initialized = true;
        }
        catch
        {
            // The next show starts from a fresh copy.
            m_ScreenLoader.UnloadScreen(m_Screen);
            throw;
        }
    }

    public void DeInitialize()
    {
        if (!m_Initialized)
            throw new InvalidOperationException($"{NOT_INITIALIZED} {typeof(TScreen).FullName}");

        m_ScreenBackground?.CleanUp(typeof(TScreen));
        m_Widgets.DeInitialize();
        ContextRoles<TContext>.DeInitialize(m_Screen);
    }

    /// <summary>
    /// The first call creates the holder and so fixes its type. A later call with another TData1
    /// fails on the cast, because the holder is kept for the life of this item.
    /// </summary>
    public void SetData<TData1>(TData1 data1) =>
        ((ScreenData<TData1>)(m_ScreenData ??= new ScreenData<TData1>())).SetData(data1);

    public void BeginOperation(bool addOnTop)
    {
        m_PendingShows++;
        AddOnTop = addOnTop;
    }

    public void EndOperation(bool succeeded)
    {
        m_PendingShows--;
        m_ShowFailed = !succeeded;
    }

    /// <summary>
    /// Gives null when the show that ended last has failed, so callers have to check the result.
    /// </summary>
    public async Task<TScreen?> WaitForShow()
    {
        await Wait.Until(() => m_PendingShows == 0);
        return m_ShowFailed ? null : m_Screen;
    }

    public async Task<TScreen?> WaitForHide()
    {
        // After a failed show there is no hide to wait for, so the null is passed on at once.
        var screen = await WaitForShow();
        if (screen != null)
            await Wait.Until(() => !m_IsScreenOnStack);

        return screen;
    }

    public async Task ShowAsync(bool addOnTop)
    {
        // Awaited before Reveal, so a screen that was hidden does not appear until its background
        // is ready.
        if (addOnTop && m_ScreenBackground != null)
            await m_ScreenBackground.RenderBackground(typeof(TScreen));

        m_IsScreenOnStack = true;
        await m_Screen.SetupBeforeShow(m_ScreenData);

        // A show that is still in the queue needs the data as well.
        if (m_PendingShows == 1)
            m_ScreenData?.CleanUp();

        // The widgets are set up after the screen's own setup has completed, and both come before
        // Reveal, so that the Show hooks find everything prepared.
        await m_Widgets.SetupBeforeShow();
        // A screen that is not added on top goes to position 1, directly under the top one, and
        // gets no fade.
        Reveal(addOnTop ? 0 : 1);
        if (addOnTop)
            await m_Screen.FadeIn();
    }

    public void ShowInstant(int stackPositionFromTop)
    {
        // Every blurred background shows the picture published last, and that has to stay the top screen's: a screen
        // that is uncovered under it only reveals itself.
        if (stackPositionFromTop == 0)
            m_ScreenBackground?.RenderBackgroundInstant(typeof(TScreen));
        Reveal(stackPositionFromTop);
    }

    public void SetNotOnTop() => m_TopScreen = false;

    public void BringToFront() => m_Screen.Transform.SetAsLastSibling();

    public void OnUpdate(float time)
    {
        if (!m_Visible)
            return;

        m_Screen.ScreenUpdate(time, m_TopScreen);

        // The screen may have just closed itself.
        if (m_Visible)
            m_Widgets.Update(time, m_TopScreen);
    }

    public bool OnCanHideScreen(bool isTopScreen) => m_Screen.OnCanHideScreen(isTopScreen);

    public void BeforeHide(bool stayOnStack, int stackPositionFromTop)
    {
        if (m_Visible)
            m_Screen.BeforeHide(stayOnStack, stackPositionFromTop == 0);
    }

    public async Task HideAsync()
    {
        if (!m_Visible || !m_TopScreen)
        {
            Log.Error("Screen is closed asynchronously so it has to be visible!!! "
                + "If you see this something is in deep shit!!!");
        }

        // The fade needs the object to be active still, so the actual hiding comes after it.
        await m_Screen.FadeOut();
        HideInstant(stayOnStack: false, 0);
    }

    public void HideInstant(bool stayOnStack, int stackPositionFromTop)
    {
        if (!m_Initialized)
            throw new InvalidOperationException(NOT_INITIALIZED);

        // A hook that throws still reaches the caller, but the finally block first switches the
        // object off and takes it from the stack, so the state does not stay half visible.
        try
        {
            Conceal(stayOnStack, stackPositionFromTop);
        }
        finally
        {
            m_Visible = false;
            m_Screen.SceneObject.SetActive(false);
            if (!stayOnStack)
                LeaveStack();
        }
    }

    private async Task InitializeScreen()
    {
        m_Widgets = new ScreenWidgets<TContext>(m_ScreenHolder, typeof(TScreen), m_Context);
        m_Screen.SetScreenProviders(m_ScreenHolder, m_Widgets);
        m_ScreenBackground = m_Screen.GetComponent<IScreenBackground>();
        m_ScreenBackground?.Init();

        // Gathered before the screen's own initialisation, which may add widgets through the
        // provider. Those register themselves, and a later search would find and register them a
        // second time.
        var widgets = m_Screen.SceneObject.GetComponentsInChildren<ScreenWidget>(includeInactive: true);
        await ContextRoles<TContext>.Initialize(m_Screen, m_Context);
        await m_Widgets.RegisterAll(widgets);
        (m_Screen as IStarteable)?.OnStart();
    }

    private void Reveal(int position)
    {
        var isOnTop = position == 0;
        var transform = m_Screen.Transform;
        // Position counts from the top, the sibling index from the back. With 5 children, position
        // 0 gives index 4 and position 1 gives index 3.
        transform.SiblingIndex = transform.Parent!.Children.Count - 1 - position;

        // A screen that is visible already only changes its place: the Show hooks do not run
        // again, but StackChange below does.
        if (!m_Visible)
        {
            m_Screen.SceneObject.SetActive(true);
            m_Visible = true;
            m_Screen.Show(isOnTop);
            m_Widgets.Show(isOnTop);
        }

        m_TopScreen = isOnTop;
        m_Screen.StackChange(true, position);
    }

    private void Conceal(bool stayOnStack, int position)
    {
        // Reveal counts from the last sibling, so a leaving screen moves to the front of the list,
        // where it does not take up one of the top places.
        if (!stayOnStack)
            m_Screen.Transform.SetAsFirstSibling();

        m_TopScreen = false;
        m_Screen.StackChange(false, position);
        // A covered screen that leaves the stack has had its Hide hooks already, so it is told of
        // the stack change only.
        if (!m_Visible)
            return;

        m_Widgets.Hide(stayOnStack, position == 0);
        m_Screen.Hide(stayOnStack, position == 0);
    }

    private void LeaveStack()
    {
        // Cleared before the hooks, so that WaitForHide can finish even if a widget's CleanUp
        // throws.
        m_IsScreenOnStack = false;
        try
        {
            m_Widgets.CleanUp();
        }
        finally
        {
            // This is what ends the screen's own WaitForHide.
            m_Screen.CleanUp();
            m_ScreenBackground?.CleanUp(typeof(TScreen));
        }
    }
}
