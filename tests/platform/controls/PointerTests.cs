/*
 * Checks how raw pointer input becomes events on controls and clicks on buttons, and what may
 * stand between a pointer and its target. Tests show a control, play a gesture through Run and
 * compare what was recorded. Listener writes events to m_Heard and CountingButton counts in
 * m_Clicks; xUnit creates a new instance for each test, so both start empty.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;
using static Orvane.Platform.Controls.PointerEventKind;

namespace Orvane.Platform.Tests;

public sealed class PointerTests : InterfaceTest
{
    private readonly List<(long Frame, PointerEventKind Kind, float X)> m_Heard = [];
    private int m_Clicks;

    [Fact]
    public void AStrokeThatArrivesAllAtOnceIsSpreadOverFrames()
    {
        Show(Listener());
        var start = Time.FrameCount;
        (InputKind Kind, float X)[] stroke =
        [
            (InputKind.PointerDown, 100), (InputKind.PointerMove, 101), (InputKind.PointerMove, 102),
            (InputKind.PointerUp, 103),
        ];
        // All four events are queued before a frame runs. The press gets the first frame, the
        // moves merge into one at the release position, 103, in the second, and the release waits
        // for the third, so no phase is lost.
        foreach (var (kind, x) in stroke)
            Run.Host.Send(new InputEvent(kind) { Position = new Vector2(x, 500) });
        Run.Step(4);

        Assert.Equal(
            [(1, Enter, 100), (1, Down, 100), (2, BeginDrag, 103), (3, Up, 103), (3, Click, 103), (3, EndDrag, 103)],
            m_Heard.Select(heard => (heard.Frame - start, heard.Kind, heard.X)));
    }

    [Fact]
    public void AStrokeEndsEvenIfItsObjectWasHiddenMeanwhile()
    {
        var listener = Listener();
        Show(listener);
        Run.Press(new Vector2(100, 100)).MoveTo(new Vector2(200, 100));
        listener.SceneObject.SetActive(false);
        Run.MoveTo(new Vector2(300, 100)).Release(new Vector2(300, 100));

        // Hiding the object keeps Up and EndDrag coming, so a listener can finish what it began,
        // but there is no Click.
        Assert.Equal([Enter, Down, BeginDrag, Up, EndDrag], m_Heard.Select(heard => heard.Kind));
    }

    [Fact]
    public void AButtonClicksOnlyWhenPressedAndReleasedOnItWhileItIsOn()
    {
        var (button, group) = (CountingButton(), new CanvasGroup());
        var sounds = 0;
        Button.AnyClicked += _ => sounds++;
        Show(Ui.Page(button).With(group));

        // Neither stroke is a click: the first is released off the button, the second pressed off
        // it.
        Run.Drag(Run.PositionOf("Go"), new Vector2(500, 500)).Drag(new Vector2(500, 500), Run.PositionOf("Go"));
        button.Interactable = false;
        Run.Tap("Go");
        (button.Interactable, group.Interactable) = (true, false);
        Run.Tap("Go");
        Assert.Equal((0, 0), (m_Clicks, sounds));

        group.Interactable = true;
        // The handler passed to OnClick outlives ClearListeners, which is why the next tap still
        // counts.
        button.ClearListeners();
        Run.Tap("Go");
        Assert.Equal((1, 1), (m_Clicks, sounds));
    }

    [Fact]
    public void ADialogCoversAButtonUntilItIsLiftedToTheOverlays()
    {
        var button = CountingButton();
        Show(Ui.Page(button), Ui.Dialog("Sure?").Named("Question"));

        // A tap by text throws if something else would receive it and names the path of the cover;
        // for an unknown text the message lists the texts on show.
        Assert.Contains("covered by \"Interface/Question\"", Assert.ThrowsAny<Exception>(() => Run.Tap("Go")).Message);
        Assert.Contains("Go | Sure?", Assert.ThrowsAny<Exception>(() => Run.Tap("Stop")).Message);

        // A canvas of its own in the overlay layer puts the button above the dialog, though its
        // place in the tree is unchanged.
        button.With(new Canvas { SortingLayer = SortingLayer.Overlays });
        Run.Tap("Go");
        Assert.Equal(1, m_Clicks);
    }

    [Fact]
    public void PointersPassThroughAGroupThatDoesNotBlockAndMissOutsideTheFrame()
    {
        // The 1080 by 1920 frame is scaled by 0.5 to 540 pixels and centred, so it spans x from
        // 730 to 1270. The button is wider than that, yet the tap at 1280 misses.
        Run.Host.SurfaceSize = (2000, 960);
        var wide = CountingButton().Placed(Anchor.Center, Vector2.Zero, new Vector2(4000, 200));
        Show(wide, Ui.Blocker().With(new CanvasGroup { BlocksPointer = false }));

        Run.Tap(new Vector2(1260, 480)).Tap(new Vector2(1280, 480));
        Assert.Equal(1, m_Clicks);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheButtonWorksOn()
    {
        var button = CountingButton();
        button.Clicked += () => throw new InvalidOperationException("Broken");
        Show(Ui.Page(button));
        Run.Tap("Go").Tap("Go");

        Assert.Equal(2, m_Clicks);
        Assert.Equal(["Broken", "Broken"], Log.Entries.Select(entry => entry.Message));
    }

    private Button CountingButton() => Ui.Button("Go").OnClick(() => m_Clicks++);

    private Image Listener()
    {
        var trigger = new EventTrigger();
        foreach (var kind in Enum.GetValues<PointerEventKind>())
            trigger.Add(kind, pointer => m_Heard.Add((Time.FrameCount, kind, pointer.Position.X)));
        return Ui.Blocker().With(trigger);
    }
}
