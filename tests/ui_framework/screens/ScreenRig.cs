/*
 * Sets up a screen holder with four screens built from code and keeps a written record of the
 * hooks they receive. The constructor prepares settings and templates first, since the loaders
 * look them up by type name, then builds and initializes the holder, and last gives it a loading
 * overlay. Screens, widgets and the holder send their hooks to Record, which can also throw on
 * demand, while Delay and MayClose let a test slow down or refuse steps.
 */
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Framework.Tests;

/// <summary>A holder with a few screens, loaded from templates, all of whose hooks are written down.</summary>
internal sealed class ScreenRig : HeadlessRun
{
    private readonly List<string> m_Calls = [];

    public ScreenRig()
    {
        // The settings file must lie in the resource root before the settings are loaded.
        ResourceStore.Root = Host.DataFolder;
        File.WriteAllText(Path.Combine(Host.DataFolder, "SettingsManager.json"), "{}");
        SettingsManagerBase.LoadSetting<Settings>();
        Register<Menu>(transparent: false);
        Register<Page>(transparent: false);
        Register<Dialog>(transparent: true);
        Register<Toast>(transparent: true);

        Holder = new TestHolder(this);
        Ui.Root(Holder.Build()).SceneObject.PlaceIn(Scenes.Active);
        Holder.Initialize(this, new ScreenLoaderAssetBundles(), Ui.Node(new InputBlocker()));

        Overlay = Ui.Node(new ScreenLoadingOverlay());
        // The background is attached before the holder gets the overlay, and the overlay shares
        // the screens' parent, so it appears in Visible with them.
        Overlay.SceneObject.AddComponent(Background);
        Overlay.Transform.SetParent(Holder.GetTransform());
        Holder.SetLoadingOverlay(Overlay);
    }

    public TestHolder Holder { get; }

    public ScreenLoadingOverlay Overlay { get; }

    /// <summary>The loading overlay's.</summary>
    public TestBackground Background { get; } = new();

    /// <summary>A hook whose line begins like this throws.</summary>
    public string? FailAt { get; set; }

    /// <summary>What the screens' setups and fade-outs wait for.</summary>
    public Task Delay { get; set; } = Task.CompletedTask;

    /// <summary>The screens that can be seen, from back to front.</summary>
    public string Visible => string.Join(' ', Holder.GetTransform().Children
        .Where(child => child.SceneObject.ActiveSelf)
        .Select(child => child.SceneObject.GetComponent<Screen>()?.GetType().Name ?? "Overlay"));

    public void Record(string call)
    {
        // Written down before the check, so a hook that throws still appears in the record.
        m_Calls.Add(call);
        if (FailAt != null && call.StartsWith(FailAt, StringComparison.Ordinal))
            throw new InvalidOperationException(call);
    }

    /// <summary>The hooks since the last look, without those that are not asked for.</summary>
    public string[] TakeCalls(string prefix = "")
    {
        var calls = m_Calls.FindAll(call => call.StartsWith(prefix, StringComparison.Ordinal));
        // Empties the whole record, including calls the prefix left out: after TakeCalls("Menu")
        // the dialog's calls are gone as well.
        m_Calls.Clear();
        return [.. calls];
    }

    /// <summary>
    /// Shows with the data 0 and steps until the show is over. The result is null when the holder
    /// refuses the show.
    /// </summary>
    public TScreen? Open<TScreen>(bool onTop = true) where TScreen : ScreenView<TScreen, int> =>
        Finish(Holder.Show(ScreenView<TScreen, int>.ID, 0, onTop).WaitForShow());

    /// <summary>
    /// The type's name ties things together: it is the template's key, the button's label for Tap,
    /// as in "Close Page", and the start of the widget's lines in the record.
    /// </summary>
    private static void Register<TScreen>(bool transparent) where TScreen : TestScreen<TScreen>, new() =>
        Template.Register(typeof(TScreen).Name, () =>
        {
            var close = Ui.Tile().Named("Close " + typeof(TScreen).Name);
            close.SceneObject.AddComponent<CloseButtonWidget>();
            close.SceneObject.AddComponent(new TestWidget(typeof(TScreen).Name + ".Widget"));
            close.RectTransform.Stretch();
            return Ui.Node(new TScreen { Transparent = transparent }, close).SceneObject;
        });

    private sealed class Settings : SettingsManagerBase
    {
        protected override void OnInitialize() => ConstructSettings<ScreenTemplates>("Screens");
    }

    /// <summary>
    /// Serves both loaders. The two lookups differ only in their return type, which C# does not
    /// allow for ordinary overloads, so one is implemented explicitly.
    /// </summary>
    private sealed class ScreenTemplates : SettingsAsset, IScreenSettingsAssetBundleLoader, IScreenSettingsAssetLoader
    {
        public AssetReference GetScreenAsset(Type type) => new(type.Name);

        // A dialog is handed out as a page, which is the wrong class for it.
        Screen IScreenSettingsAssetLoader.GetScreenAsset(Type type) =>
            Template.Load(type == typeof(Dialog) ? nameof(Page) : type.Name).Prototype.GetComponent<Screen>()!;
    }
}

internal sealed class TestHolder(ScreenRig rig) : ScreenHolder<ScreenRig>
{
    public TestHolder Build()
    {
        // The two roots are assigned before the holder becomes a node, and put under it
        // afterwards, because the holder has no transform to be their parent until then. The
        // blocker's root is added second and so lies in front of the screens.
        m_ScreenRootTransform = Ui.Node(new CanvasGroup()).RectTransform;
        m_InputBlockerRootTransform = Ui.Node(new CanvasGroup()).RectTransform;
        Ui.Node(this);
        m_ScreenRootTransform.SetParent(Transform);
        m_InputBlockerRootTransform.SetParent(Transform);
        return this;
    }

    /// <summary>
    /// The three overrides write lines that start with "Holder", which tests use as a prefix to
    /// pick them out.
    /// </summary>
    protected override void OnCloseLastScreen() => rig.Record("Holder last");

    protected override void OnTopScreenChanged(Type? fromScreen, Type newTopScreen) =>
        rig.Record($"Holder top {fromScreen?.Name}>{newTopScreen.Name}");

    protected override void OnScreenClosed(Type closedScreen, Type topScreen) =>
        rig.Record($"Holder closed {closedScreen.Name}>{topScreen.Name}");
}

internal abstract class TestScreen<TScreen> : ScreenView<TScreen, int>, IInitializable<ScreenRig>, IStarteable
{
    /// <summary>
    /// Set by Initialize, which must come before any other hook, since they all record through it.
    /// </summary>
    private ScreenRig m_Rig = null!;

    public bool Transparent { init => m_IsTransparentScreen = value; }

    public bool MayClose { get; set; } = true;

    public int Updates { get; private set; }

    public IWidgetProvider Widgets => m_WidgetProvider;

    public void Initialize(ScreenRig context)
    {
        m_Rig = context;
        Record("Initialize");
    }

    public void OnStart() => Record("Start");

    public void DeInitialize() => Record("DeInitialize");

    protected override Task OnSetupBeforeShow(int data1) => RecordAndWait($"Setup {data1}");

    protected override void OnShow(bool isOnTop) => Record($"Show {isOnTop}");

    protected override void OnStackChange(bool visible, int stackPositionFromTop) =>
        Record($"Stack {visible} {stackPositionFromTop}");

    /// <summary>
    /// Waits for the rig's Delay just as the setup and the fade-out do.
    /// </summary>
    protected override Task OnFadeIn() => RecordAndWait("FadeIn");

    /// <summary>
    /// Counted and not recorded: a line per frame would allocate memory and upset the exact lists
    /// of hooks.
    /// </summary>
    protected override void OnUpdate(float time, bool isTopScreen) => Updates++;

    protected override bool OnCanHideScreen(bool isTopScreen) => MayClose;

    protected override void OnBeforeHide(bool stayOnStack, bool isOnTop) =>
        Record($"BeforeHide {stayOnStack} {isOnTop}");

    protected override Task OnFadeOut() => RecordAndWait("FadeOut");

    protected override void OnHide(bool stayOnStack, bool isOnTop) => Record($"Hide {stayOnStack} {isOnTop}");

    protected override void OnCleanUp() => Record("CleanUp");

    /// <summary>
    /// Uses the runtime type, so the shared base writes "Page" or "Menu" according to the screen.
    /// </summary>
    private void Record(string hook) => m_Rig.Record($"{GetType().Name} {hook}");

    private Task RecordAndWait(string hook)
    {
        // Throws from here directly if the hook is set to fail, before any task is returned.
        // Otherwise the caller gets the Delay of this moment, and a later change of the property
        // does not affect it.
        Record(hook);
        return m_Rig.Delay;
    }
}

internal sealed class Menu : TestScreen<Menu>;

internal sealed class Page : TestScreen<Page>;

internal sealed class Dialog : TestScreen<Dialog>;

internal sealed class Toast : TestScreen<Toast>;

/// <summary>
/// Left out of the rig's registrations on purpose of the failing-load test: its name leads to no
/// template.
/// </summary>
internal sealed class WithoutTemplate : TestScreen<WithoutTemplate>;

/// <summary>
/// Its name is given by the creator, so several widgets can be told apart in the record; unlike a
/// screen, it does not wait in its setup.
/// </summary>
internal sealed class TestWidget(string name) : ScreenWidget, IInitializable<ScreenRig>
{
    private ScreenRig m_Rig = null!;

    public void Initialize(ScreenRig context) => (m_Rig = context).Record($"{name} Initialize");

    public void DeInitialize() => m_Rig.Record($"{name} DeInitialize");

    protected override Task OnSetupBeforeShow()
    {
        m_Rig.Record($"{name} Setup");
        return Task.CompletedTask;
    }

    protected override void OnShow(bool isOnTop) => m_Rig.Record($"{name} Show");

    protected override void OnHide(bool stayOnStack, bool isOnTop) => m_Rig.Record($"{name} Hide");

    protected override void OnCleanUp() => m_Rig.Record($"{name} CleanUp");
}

/// <summary>
/// Draws nothing and only remembers which screens hold a background, so a test can see that one was
/// released.
/// </summary>
internal sealed class TestBackground : Component, IScreenBackground
{
    public HashSet<Type> Rendered { get; } = [];

    public Task Delay { get; set; } = Task.CompletedTask;

    public void Init()
    {
    }

    public void CleanUp(Type descriptor) => Rendered.Remove(descriptor);

    public async Task RenderBackground(Type descriptor)
    {
        await Delay;
        // Added only after the delay, so a CleanUp that comes during the wait removes nothing and
        // the entry appears later; the caller must clean up after the task has finished.
        Rendered.Add(descriptor);
    }

    public void RenderBackgroundInstant(Type descriptor) => Rendered.Add(descriptor);
}
