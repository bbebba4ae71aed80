/*
 * Drives a screen holder through showing, covering, closing, loading and failing, and compares the
 * recorded hooks and the visible screens with exact lists. The rig supplies the holder and the
 * templates, and its screens and widgets write down their hooks. Requests return handles whose
 * tasks finish only as frames are stepped, so a test steps, or lets the rig finish the task,
 * before it looks. Reading the calls empties the record, so one reading begins where the last
 * ended.
 */
using Orvane.Framework.Core;
using Orvane.Framework.Core.Utilities;
using Orvane.Framework.Screens;
using Orvane.Framework.Services;
using Orvane.Platform.Kit;

namespace Orvane.Framework.Tests;

public sealed class ScreenHolderTests : IDisposable
{
    private readonly ScreenRig m_Rig = new();
    private readonly Menu m_Menu;

    public ScreenHolderTests()
    {
        m_Menu = m_Rig.Open<Menu>()!;
        // Drops the menu's own opening hooks, so a test starts with the menu alone on the stack
        // and an empty record.
        m_Rig.TakeCalls();
    }

    private TestHolder Holder => m_Rig.Holder;

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void AnOpaqueScreenCoversAndUncoversWithEveryHookInOrder()
    {
        // Completes only when the page is hidden again, which is why it is still open after the
        // three frames.
        var hidden = Holder.Show(Page.ID, 7).WaitForHide();
        m_Rig.Step(3);

        Assert.Equal("Page", m_Rig.Visible);
        // The menu gets its hide hooks only after the page's FadeIn, so there is no moment with
        // neither on screen. The menu's first flag is True because it stays on the stack, and its
        // second False because it is no longer on top.
        Assert.Equal(
        [
            "Page Initialize", "Page.Widget Initialize", "Page Start",
            "Page Setup 7", "Page.Widget Setup",
            "Page Show True", "Page.Widget Show", "Page Stack True 0", "Page FadeIn",
            "Menu BeforeHide True False", "Menu Stack False 1", "Menu.Widget Hide", "Menu Hide True False",
            "Holder top Menu>Page",
        ], m_Rig.TakeCalls());
        Assert.False(hidden.IsCompleted);

        m_Rig.Tap("Close Page");

        Assert.IsType<Page>(m_Rig.Finish(hidden));
        Assert.Equal("Menu", m_Rig.Visible);
        // The menu is shown again before the page fades out. CleanUp comes for the page alone, as
        // it leaves the stack, and its widget is cleaned before it.
        Assert.Equal(
        [
            "Page BeforeHide False True", "Menu Show True", "Menu.Widget Show", "Menu Stack True 0",
            "Page FadeOut", "Page Stack False 0", "Page.Widget Hide", "Page Hide False True",
            "Page.Widget CleanUp", "Page CleanUp", "Holder top Page>Menu", "Holder closed Page>Menu",
        ], m_Rig.TakeCalls());

        Holder.Show(Page.ID, 8);
        // The first hook is Setup, not Initialize: the page's instance was kept and is used again.
        Assert.Equal("Page Setup 8", m_Rig.TakeCalls()[0]);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void ScreensAreSeenAndUpdatedThroughTransparentOnesAndKeepTheirOrder()
    {
        m_Rig.Open<Dialog>();
        m_Rig.Open<Toast>();
        Assert.Equal("Menu Dialog Toast", m_Rig.Visible);
        Assert.Equal(["Menu Stack True 1", "Menu Stack True 2"], m_Rig.TakeCalls("Menu"));
        // Positions count from the top at 0, so with three screens the menu is at 2 and 3 is past
        // the end, which gives null.
        Assert.Equal(
            (typeof(Dialog), typeof(Menu), null),
            (Holder.GetScreenUnderOnStack()?.GetType(), Holder.GetScreenOnPosition(2)?.GetType(),
                Holder.GetScreenOnPosition(3)));

        m_Rig.Open<Page>();
        var updates = m_Menu.Updates;
        m_Rig.Step();
        Assert.Equal(("Page", updates), (m_Rig.Visible, m_Menu.Updates));

        m_Rig.Delay = ASecond();
        // The fade-out now waits a second, so one step lands in the middle of the closing: the
        // screens below are already visible and updated while the page is still there.
        var closed = Holder.Close(Page.ID).WaitForFinish();
        m_Rig.Step();
        Assert.Equal(("Menu Dialog Toast Page", updates + 1), (m_Rig.Visible, m_Menu.Updates));

        m_Rig.Finish(closed);
        Assert.Equal("Menu Dialog Toast", m_Rig.Visible);
    }

    [Fact]
    public void TheBackKeyClosesTheTopScreenIfItAgreesButNeverTheLast()
    {
        var dialog = m_Rig.Open<Dialog>()!;
        // Two separate refusals are tried: the screen says no, then the holder's back action is
        // switched off. Either one must keep the dialog.
        dialog.MayClose = false;
        m_Rig.PressKey(Key.Back);
        dialog.MayClose = true;
        Holder.SetBackAction(false);
        m_Rig.PressKey(Key.Back);
        Assert.Equal("Menu Dialog", m_Rig.Visible);

        Holder.SetBackAction(true);
        // The first press closes the dialog. The second finds only the menu, which stays and
        // triggers the last-screen hook instead.
        m_Rig.PressKey(Key.Back).PressKey(Key.Back);
        Assert.Equal(("Menu", "Holder last"), (m_Rig.Visible, m_Rig.TakeCalls()[^1]));
    }

    [Fact]
    public void WhileAScreenLoadsTheOverlayShowsAndInputIsBlocked()
    {
        // Looked up before the show begins, while the button can still be reached.
        var button = m_Rig.PositionOf("Close Menu");
        m_Rig.Delay = ASecond();
        var shown = Holder.Show(Dialog.ID, 0).WaitForShow();

        m_Rig.Tap(button).PressKey(Key.Back);
        // Both the tap and the back key came to nothing, since the menu is still there under the
        // overlay.
        Assert.Equal("Menu Overlay", m_Rig.Visible);

        m_Rig.Finish(shown);
        Assert.Equal("Menu Dialog", m_Rig.Visible);
        // The overlay took a background for itself and must have given it back when it went away.
        Assert.Empty(m_Rig.Background.Rendered);
    }

    [Fact]
    public void AnOverlayThatComesTooLateStaysAwayAndReleasesItsBackground()
    {
        // The page opens at once while the overlay's background takes a second. Stepping two
        // seconds lets it finish late, when nobody needs the overlay any more.
        m_Rig.Background.Delay = ASecond();
        m_Rig.Open<Page>();
        m_Rig.StepSeconds(2);

        Assert.Equal("Page", m_Rig.Visible);
        Assert.Empty(m_Rig.Background.Rendered);
    }

    [Fact]
    public void AShowIsSkippedMovedOrSlippedUnderAccordingToTheStack()
    {
        m_Rig.Open<Dialog>();
        // Put just below the top screen, where it appears without a fade.
        m_Rig.Open<Toast>(onTop: false);
        Assert.Equal("Menu Toast Dialog", m_Rig.Visible);
        Assert.DoesNotContain("Toast FadeIn", m_Rig.TakeCalls());
        Assert.NotNull(Holder.GetOnStack<Toast>(onlyTopPosition: false));
        Assert.Null(Holder.GetOnStack<Toast>(onlyTopPosition: true));

        m_Rig.Open<Dialog>();
        m_Rig.Open<Menu>(onTop: false);
        // Neither request changes anything: the dialog is on top already, and a show that is not
        // for the top leaves a screen where it stands on the stack.
        Assert.Empty(m_Rig.TakeCalls());

        // Already on the stack, so it is moved from the middle to the top instead of being added
        // again.
        m_Rig.Open<Toast>();
        Assert.Equal("Menu Dialog Toast", m_Rig.Visible);
        Assert.Equal(["Holder top Dialog>Toast"], m_Rig.TakeCalls("Holder"));
        Assert.NotNull(Holder.GetOnStack<Toast>(onlyTopPosition: true));
        // The lookup goes by the exact screen class; asking for the base class finds nothing.
        Assert.Null(Holder.GetOnStack<TestScreen<Toast>>(onlyTopPosition: true));

        // The bottom screen cannot be raised, so the show yields null and logs a message.
        Assert.Null(m_Rig.Open<Menu>());
        Assert.Equal("Menu Dialog Toast", m_Rig.Visible);
        Assert.StartsWith("You are showing first screen again!!", Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void ReadyTemplatesGiveInactiveScreensAndOneOfTheWrongClassIsNamed()
    {
        var loader = new ScreenLoaderAsset();

        var page = m_Rig.Finish(loader.LoadScreen<Page>(Holder.GetTransform()))!;
        Assert.Equal((false, Holder.GetTransform()), (page.SceneObject.ActiveSelf, page.Transform.Parent));
        // The rig's settings hand out a page for the dialog, so the loader finds the wrong
        // component, logs it and returns null.
        Assert.Null(m_Rig.Finish(loader.LoadScreen<Dialog>(Holder.GetTransform())));
        Assert.Equal(
            "Given prefab Page doesn't have component Orvane.Framework.Tests.Dialog but has Orvane.Framework.Tests.Page",
            Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void TwoQueuedShowsOfOneScreenBothGetData()
    {
        // The three requests queue up while the dialog still has to load. By the time the first
        // setup runs, the second show's data has replaced the first, so both setups see 2 and the
        // value 1 is not delivered.
        Holder.Show(Dialog.ID, 1);
        Holder.Close(Dialog.ID);
        m_Rig.Finish(Holder.Show(Dialog.ID, 2).WaitForShow());

        Assert.Equal(["Dialog Setup 2", "Dialog Setup 2"], m_Rig.TakeCalls("Dialog Setup"));
    }

    [Theory]
    [InlineData(false, "top Toast>Dialog, closed Toast>Dialog, top Dialog>Menu, closed Dialog>Menu")]
    [InlineData(true, "closed Dialog>Toast, top Toast>Menu, closed Toast>Menu")]
    public void CloseUntilAsksNobody(bool fast, string hooks)
    {
        // This refusal must not matter: the dialog is closed all the same.
        m_Rig.Open<Dialog>()!.MayClose = false;
        m_Rig.Open<Toast>();
        m_Rig.TakeCalls();

        // The page is not on the stack, so both requests must finish without a single hook.
        m_Rig.Finish(Holder.Close(Page.ID).WaitForFinish());
        m_Rig.Finish(Holder.CloseUntil(Page.ID, fast).WaitForFinish());
        Assert.Empty(m_Rig.TakeCalls());

        // The slow way closes from the top, and the dialog becomes top for a while. The fast way
        // first removes the covered dialog under the toast, then the toast, so the top changes
        // only once.
        m_Rig.Finish(Holder.CloseUntil(Menu.ID, fast).WaitForFinish());
        Assert.Equal("Menu", m_Rig.Visible);
        Assert.Equal(hooks, string.Join(", ", m_Rig.TakeCalls("Holder")).Replace("Holder ", ""));
    }

    [Fact]
    public void AScreenWhoseLoadFailsLeavesTheOthersUsable()
    {
        // No template has this name, so the load fails. The task must still complete, with null,
        // and the queue must go on to the dialog.
        var failed = Holder.Show(WithoutTemplate.ID, 0).WaitForHide();
        m_Rig.Open<Dialog>();

        Assert.Null(m_Rig.Finish(failed));
        Assert.Contains(Log.Entries, entry => entry.Message.Contains(nameof(WithoutTemplate)));
        m_Rig.Tap("Close Dialog");
        Assert.Equal("Menu", m_Rig.Visible);

        // The closed dialog is de-initialized too, since its instance was kept; a widget goes
        // before its own screen.
        Holder.DeInitialize();
        Assert.Equal("", m_Rig.Visible);
        Assert.Equal(
            ["Menu.Widget DeInitialize", "Menu DeInitialize", "Dialog.Widget DeInitialize", "Dialog DeInitialize"],
            m_Rig.TakeCalls()[^4..]);
    }

    [Theory]
    [InlineData("Page Initialize")]
    [InlineData("Page Setup")]
    [InlineData("Page Show")]
    [InlineData("Page FadeIn")]
    [InlineData("Menu Hide")]
    [InlineData("Page BeforeHide")]
    [InlineData("Page FadeOut")]
    [InlineData("Page Stack")]
    [InlineData("Page Hide")]
    [InlineData("Page.Widget CleanUp")]
    [InlineData("Menu Show")]
    [InlineData("Holder")]
    public void AHookThatThrowsNeverFreezesTheGame(string hook)
    {
        // Matched as a prefix: "Page Show" hits "Page Show True" but not "Page.Widget Show", and
        // "Holder" hits the first holder hook of any kind.
        m_Rig.FailAt = hook;
        var hidden = Holder.Show(Page.ID, 0).WaitForHide();
        // Finishing both tasks is the heart of the test: a hook that stopped the queue would leave
        // one of them open.
        m_Rig.Finish(Holder.Close(Page.ID).WaitForFinish());
        m_Rig.Finish(hidden);

        Assert.StartsWith(hook, Log.Entries[0].Message);
        Assert.Equal("Menu", m_Rig.Visible);
        Assert.Same(m_Menu, Holder.GetTopOnStack());

        m_Rig.FailAt = null;
        // A full round with a tap shows that input is not left blocked and that the stack still
        // works.
        m_Rig.Open<Page>();
        m_Rig.Tap("Close Page");
        Assert.Equal(("Menu", "Holder closed Page>Menu"), (m_Rig.Visible, m_Rig.TakeCalls()[^1]));
    }

    [Fact]
    public void TransparencyReceiversHearTheStateAndThenOnlyItsChanges()
    {
        var receiver = new Receiver();
        // Registering reports the current state at once: false for the opaque menu. The dialog
        // makes it true, closing the menu beneath and adding the toast change nothing, and the
        // opaque page makes it false.
        Holder.RegisterTransparency(receiver);
        m_Rig.Open<Dialog>();
        Holder.Close(Menu.ID);
        m_Rig.Open<Toast>();
        m_Rig.Open<Page>();

        Assert.Equal([false, true, false], receiver.Heard);
    }

    [Fact]
    public void AWidgetAddedLaterIsSetUpOnceAndJoinsTheHooks()
    {
        var template = new Template(() =>
            Ui.Node(new TestWidget("Added"), Ui.Node(new TestWidget("Added child"))).SceneObject);
        // The menu has long been set up, so the new widget must catch up with Initialize and Setup
        // on its own, parent before child.
        m_Menu.Widgets.InstantiateWidget(
            template.Prototype.GetComponent<TestWidget>()!, m_Menu.Transform, false, registerChildWidgets: true);
        m_Rig.Open<Page>();

        Assert.Equal(
            ["Initialize", "Setup", "child Initialize", "child Setup", "Hide", "child Hide"],
            m_Rig.TakeCalls("Added").Select(call => call["Added ".Length..]));
    }

    [Fact]
    public void AWidgetDestroyedBeforeItsTurnIsLoggedAndLeftOut()
    {
        var template = new Template(() =>
            Ui.Node(new ChildRemover(), Ui.Node(new TestWidget("Removed"))).SceneObject);
        m_Menu.Widgets.InstantiateWidget(
            template.Prototype.GetComponent<ChildRemover>()!, m_Menu.Transform, false, registerChildWidgets: true);
        m_Rig.Open<Page>();

        // The child was gone before it could be registered, so it has no hooks and just the one
        // log message.
        Assert.Empty(m_Rig.TakeCalls("Removed"));
        Assert.Equal(
            "Registering NULL widget!!! It might be invalid widget script on prefab... (abstract class?)",
            Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void AFrameOfTheManagerTheBusAndTheHolderAllocatesNothing()
    {
        var dialog = m_Rig.Open<Dialog>()!;
        var counter = new Counter();
        var manager = new DependencyManager<object, object>(this, registerDependenciesSelf: true);
        manager.Register([counter]);
        manager.Initialize();
        FastUpdate.AddOnUpdate(manager.OnUpdate);
        // Lets first-time work, such as compiling methods and growing lists, happen before the
        // measurement starts.
        m_Rig.Step(10);
        var updates = dialog.Updates;

        var before = GC.GetAllocatedBytesForCurrentThread();
        m_Rig.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The counter has seen the 10 warm-up frames and the 100 measured ones, while the dialog's
        // count was read after the warm-up.
        Assert.Equal((0, 110, updates + 100), (allocated, counter.Updates, dialog.Updates));
    }

    /// <summary>
    /// The second starts running with this call, not when a hook first waits for it. Once it is
    /// over, later hooks that get the same task go straight on.
    /// </summary>
    private static Task ASecond() => Wait.Seconds(1, TestContext.Current.CancellationToken);

    private sealed class Receiver : IScreenTransparency
    {
        public List<bool> Heard { get; } = [];

        public void SetTransparency(bool transparent) => Heard.Add(transparent);
    }

    private sealed class ChildRemover : ScreenWidget, IInitializable<ScreenRig>
    {
        public void Initialize(ScreenRig context) =>
            SceneObject.GetComponentsInChildren<TestWidget>(includeInactive: true).ForEach(child => child.DestroyNow());

        public void DeInitialize()
        {
        }
    }

    private sealed class Counter : IUpdateable
    {
        public int Updates { get; private set; }

        public void OnUpdate() => Updates++;
    }
}
