using Orvane.Framework.Screens.Core;

namespace Orvane.Framework.Screens;

/// <summary>
/// The front end of a scene. This half takes the requests; the other, in ScreenHolder.Operations.cs, carries them out.
/// </summary>
/// <typeparam name="TContext">What the screens and their widgets are initialised with.</typeparam>
public abstract partial class ScreenHolder<TContext> : Component, IScreenHolder
{
    /// <summary>Set by the scene's template: the parent of the screens and of the loading overlay.</summary>
    protected RectTransform m_ScreenRootTransform = null!;

    /// <summary>Set by the scene's template: a rectangle that lies over the screens' root.</summary>
    protected RectTransform m_InputBlockerRootTransform = null!;

    private readonly OrderedDictionary<Type, IScreenItem> m_Items = [];
    private readonly ScreenStack m_ScreenStack = new();
    private TContext m_Context = default!;
    private IScreenLoader m_ScreenLoader = null!;
    private IInputBlocker m_InputBlocker = null!;
    private IScreenLoadingOverlay? m_Loading;
    private bool m_BackActionEnabled;

    /// <summary>Has to come before the first show.</summary>
    public void Initialize(TContext sceneContext, IScreenLoader screenLoader, IInputBlocker inputBlocker)
    {
        (m_Context, m_ScreenLoader, m_InputBlocker) = (sceneContext, screenLoader, inputBlocker);
        inputBlocker.SetParent(m_InputBlockerRootTransform);
        inputBlocker.SetBlocker(false);
        m_BackActionEnabled = true;
    }

    public void SetLoadingOverlay(IScreenLoadingOverlay screenLoadingOverlay)
    {
        m_Loading = screenLoadingOverlay;
        m_Loading.Init();
    }

    /// <summary>Ends every screen. The holder is not used afterwards.</summary>
    public void DeInitialize()
    {
        m_BackActionEnabled = false;
        for (var position = 0; position < m_ScreenStack.Count; position++)
        {
            m_ScreenStack[position].BeforeHide(stayOnStack: false, position);
            m_ScreenStack[position].HideInstant(stayOnStack: false, position);
        }

        var loaded = m_Items.Values.Where(item => item.IsInitialized()).ToArray();
        m_Items.Clear();
        foreach (var item in loaded)
            item.DeInitialize();
    }

    public RectTransform GetTransform() => m_ScreenRootTransform;

    /// <summary>Only the screen of that very class: one of a class derived from it is another screen.</summary>
    public TScreen? GetOnStack<TScreen>(bool onlyTopPosition) where TScreen : Screen, IScreenView
    {
        var position = m_ScreenStack.PositionOf(typeof(TScreen));
        return position == 0 || (position > 0 && !onlyTopPosition) ? m_ScreenStack[position].GetScreen() as TScreen : null;
    }

    public IScreenView? GetTopOnStack() => m_ScreenStack.Top?.GetScreen();

    /// <summary>The screen just under the top one, if there are two.</summary>
    public IScreenView? GetScreenUnderOnStack() => GetScreenOnPosition(1);

    /// <param name="position">Counted from the top, which is 0.</param>
    public IScreenView? GetScreenOnPosition(int position) => m_ScreenStack.At(position)?.GetScreen();

    public IScreenOperation<TScreen> Show<TScreen>(ScreenId<TScreen> id, bool addOnTop = true)
        where TScreen : Screen, IScreenView
    {
        var item = GetScreenItem<TScreen>();
        item.BeginOperation(addOnTop);
        return Enqueue(item);
    }

    public IScreenOperation<TScreen> Show<TScreen, TData1>(
        ScreenId<TScreen, TData1> id, TData1 data1, bool addOnTop = true) where TScreen : Screen, IScreenView
    {
        var item = GetScreenItem<TScreen>();
        item.SetData(data1);
        item.BeginOperation(addOnTop);
        return Enqueue(item);
    }

    public ICloseScreenOperation Close(Type screenType) => Enqueue(new CloseScreenOperation(screenType));

    public ICloseScreenOperation Close<TScreen>(ScreenId<TScreen> id) => Close(typeof(TScreen));

    public ICloseScreenOperation Close<TScreen, TData1>(ScreenId<TScreen, TData1> id) => Close(typeof(TScreen));

    public ICloseScreenOperation CloseUntil(Type screenType, bool fast) =>
        Enqueue(new CloseUntilScreenOperation(screenType, fast));

    public ICloseScreenOperation CloseUntil<TScreen>(ScreenId<TScreen> id, bool fast) =>
        CloseUntil(typeof(TScreen), fast);

    public ICloseScreenOperation CloseUntil<TScreen, TData1>(ScreenId<TScreen, TData1> id, bool fast) =>
        CloseUntil(typeof(TScreen), fast);

    public void SetBackAction(bool enabled) => m_BackActionEnabled = enabled;

    public void RegisterTransparency(IScreenTransparency receiver) => m_ScreenStack.RegisterTransparency(receiver);

    public void UnregisterTransparency(IScreenTransparency receiver) => m_ScreenStack.UnregisterTransparency(receiver);

    /// <summary>Called in place of any close while fewer than two screens are on the stack.</summary>
    protected abstract void OnCloseLastScreen();

    /// <summary>Called after a show on top, and after the top screen has closed.</summary>
    protected abstract void OnTopScreenChanged(Type? fromScreen, Type newTopScreen);

    protected abstract void OnScreenClosed(Type closedScreen, Type topScreen);

    protected override void Update()
    {
        for (var i = 0; i < m_Items.Count; i++)
            m_Items.GetAt(i).Value.OnUpdate(Time.DeltaTime);

        if (m_BackActionEnabled && Input.BackPressed && !m_ProcessIsRunning && m_ScreenStack.Top is { } top)
            Close(top.GetScreenType());
    }

    private ScreenItem<TContext, TScreen> GetScreenItem<TScreen>() where TScreen : Screen, IScreenView
    {
        if (!m_Items.TryGetValue(typeof(TScreen), out var item))
            m_Items[typeof(TScreen)] = item = new ScreenItem<TContext, TScreen>(this, m_Context, m_ScreenLoader);

        return (ScreenItem<TContext, TScreen>)item;
    }
}
