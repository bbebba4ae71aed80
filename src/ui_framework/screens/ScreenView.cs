namespace Orvane.Framework.Screens;

/// <summary>A screen that takes no data.</summary>
public abstract class ScreenView<TScreen> : Screen, IScreenView
{
    public static readonly ScreenId<TScreen> ID = new();

    Task IScreenView.SetupBeforeShow(IScreenData? data)
    {
        m_ScreenOnStack = true;
        return OnSetupBeforeShow();
    }

    /// <summary>Awaited before every show, though not when the screen is merely uncovered.</summary>
    protected virtual Task OnSetupBeforeShow() => Task.CompletedTask;
}

/// <summary>A screen that is shown with a value.</summary>
public abstract class ScreenView<TScreen, TData1> : Screen, IScreenView
{
    public static readonly ScreenId<TScreen, TData1> ID = new();

    Task IScreenView.SetupBeforeShow(IScreenData? data)
    {
        m_ScreenOnStack = true;
        return OnSetupBeforeShow(((ScreenData<TData1>)data!).Data1);
    }

    /// <inheritdoc cref="ScreenView{TScreen}.OnSetupBeforeShow"/>
    protected abstract Task OnSetupBeforeShow(TData1 data1);
}
