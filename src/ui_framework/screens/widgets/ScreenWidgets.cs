/*
 * Keeps the widgets of one screen in a list and passes the screen's calls on to them in the order
 * of registration. Widgets enter through Register, either together from RegisterAll or from the
 * two instantiate methods, which copy a template first. Register stores the widget, gives it this
 * provider, then initialises and starts it.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;

namespace Orvane.Framework.Screens.Core;

/// <summary>The widgets of one screen. Any hook may add more, so a pass goes over those it began with.</summary>
internal sealed class ScreenWidgets<TContext>(IScreenHolder screenHolder, Type screenType, TContext context)
    : IWidgetProvider
{
    private readonly List<IScreenWidget> m_Widgets = [];
    /// <summary>
    /// Turns true with the first SetupBeforeShow and stays so. A widget registered later has missed
    /// that pass, so Register sets it up itself.
    /// </summary>
    private bool m_AutoSetupNewWidgets;

    public IScreenHolder GetScreenHolder() => screenHolder;

    public void CloseParentScreen() => screenHolder.Close(screenType);

    public T InstantiateWidget<T>(T template, Transform parent, bool worldPositionStays, bool registerChildWidgets)
        where T : Component, IScreenWidget
    {
        var instance = Instantiate(template, parent, worldPositionStays);
        foreach (var widget in WidgetsOf(instance, registerChildWidgets))
        {
            if (ContextRoles<TContext>.IsAsynchronous(widget))
            {
                Log.Error("You are Initializing Widget with Async Init by sync call. It might cause some issues!!! "
                    + "Use InstantiateWidgetAsync!!!");
            }

            // Not awaited, so the caller may get the instance while its initialisation is still
            // running.
            Register(widget).Forget();
        }

        return instance;
    }

    public async Task<T> InstantiateWidgetAsync<T>(
        T template, Transform parent, bool worldPositionStays, bool registerChildWidgets)
        where T : Component, IScreenWidget
    {
        var instance = Instantiate(template, parent, worldPositionStays);
        foreach (var widget in WidgetsOf(instance, registerChildWidgets))
            await Register(widget);

        return instance;
    }

    /// <summary>
    /// Starts the registrations one after another, each running up to its first real wait, and
    /// completes when all have.
    /// </summary>
    public Task RegisterAll(IEnumerable<IScreenWidget> widgets) => Task.WhenAll(widgets.Select(Register));

    public Task SetupBeforeShow()
    {
        // Set before the copy is taken: a widget that a hook adds is missing from the copy and
        // gets its setup from Register instead.
        m_AutoSetupNewWidgets = true;
        return Task.WhenAll(m_Widgets.ToArray().Select(widget => widget.SetupBeforeShow()));
    }

    public void Show(bool isOnTop) => ForEach(widget => widget.Show(isOnTop));

    public void Update(float time, bool isTopScreen)
    {
        // The count is fixed at the start and new widgets go to the end, so additions are harmless
        // here without copying the list on each update.
        for (int i = 0, count = m_Widgets.Count; i < count; i++)
            m_Widgets[i].UpdateInternal(time, isTopScreen);
    }

    public void Hide(bool stayOnStack, bool isOnTop) => ForEach(widget => widget.Hide(stayOnStack, isOnTop));

    public void CleanUp() => ForEach(widget => widget.CleanUp());

    public void DeInitialize() => ForEach(ContextRoles<TContext>.DeInitialize);

    private static T Instantiate<T>(T template, Transform parent, bool worldPositionStays) where T : Component
    {
        var instance = Template.Copy(template);
        // Read before the parent changes, since a new parent can move the copy in the world.
        var position = instance.Transform.Position;
        instance.Transform.SetParent(parent);
        if (worldPositionStays)
            instance.Transform.Position = position;

        return instance;
    }

    private static IScreenWidget[] WidgetsOf<T>(T instance, bool withChildren) where T : Component, IScreenWidget
    {
        var others = withChildren ? instance.SceneObject.GetComponentsInChildren<ScreenWidget>(true) : [];
        // The search can return the instance itself, which is filtered out so that it is
        // registered once, and first.
        return [instance, .. others.Where(other => other != instance)];
    }

    private async Task Register(IScreenWidget widget)
    {
        // The widgets are gathered before any is registered, and a hook of one may destroy another.
        if (widget.IsNullOrDestroyed())
        {
            Log.Error("Registering NULL widget!!! It might be invalid widget script on prefab... (abstract class?)");
            return;
        }

        m_Widgets.Add(widget);
        widget.SetWidgetProvider(this);
        await ContextRoles<TContext>.Initialize(widget, context);
        (widget as IStarteable)?.OnStart();
        if (m_AutoSetupNewWidgets)
            await widget.SetupBeforeShow();
    }

    private void ForEach(Action<IScreenWidget> hook)
    {
        foreach (var widget in m_Widgets.ToArray())
            hook(widget);
    }
}
