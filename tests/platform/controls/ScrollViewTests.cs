/*
 * Checks dragging, flinging, wheel scrolling, clipping and the empty state of a scrolling list.
 * The constructor gives each test the same page: a gap of 400 units, then a list with a text field
 * and fifty buttons that add their index to m_Opened. On this surface a pixel is a layout unit, so
 * the distance a finger moves can be compared directly with m_List.Offset.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Platform.Tests;

public sealed class ScrollViewTests : InterfaceTest
{
    private static readonly Vector2 s_Middle = new(540, 960);

    private readonly List<int> m_Opened = [];
    private readonly ScrollView m_List;
    private readonly InputField m_Note;

    public ScrollViewTests()
    {
        var entries = Enumerable.Range(0, 50).Select(i => Ui.Button($"Entry {i}").OnClick(() => m_Opened.Add(i)));
        Show(Ui.Page(Ui.Spacer().Height(400), m_List = Ui.List(Ui.Column([m_Note = Ui.Field("Note"), .. entries]), "Nothing")));
    }

    [Fact]
    public void ADragScrollsWithoutClickingWhileAShakyTapStillClicks()
    {
        var entry = Run.PositionOf("Entry 5");
        var end = entry + new Vector2(0, 300);
        // Resting for 0.5 seconds before the release keeps the drag from turning into a fling, so
        // the offset stays at the 300 dragged.
        Run.Press(entry).MoveTo(end).Wait(0.5).Release(end).Wait(1);
        Assert.Equal(300, m_List.Offset, 1f);
        Assert.Empty(m_Opened);

        // Entry 5 moved along with the finger and now lies at end. A shift of (4, 8), about 9
        // pixels, is still a tap.
        Run.Drag(end, end + new Vector2(4, 8));
        Assert.Equal([5], m_Opened);
    }

    [Fact]
    public void ADragThatBeginsOnAFieldScrollsUnlessTheFieldIsBeingEdited()
    {
        var note = Run.PositionOf("Note");
        var end = note + new Vector2(0, 300);
        // While the field is edited, the drag to the left edge selects "dunes" instead of
        // scrolling, so "Low" replaces it.
        Run.Tap(note).Type("dunes").Drag(note, end with { X = 0 }).Type("Low");
        Assert.Equal(("Low", 0), (m_Note.Text, m_List.Offset));

        // Enter ends the editing; from then on the same drag scrolls and does not focus the field.
        Run.PressKey(Key.Enter).Press(note).MoveTo(end).Wait(0.5).Release(end).Wait(1);
        Assert.Equal(300, m_List.Offset, 1f);
        Assert.False(m_Note.IsFocused);
    }

    [Fact]
    public void AFlingGlidesOnUntilItIsCaught()
    {
        Run.Drag(s_Middle, s_Middle + new Vector2(0, 300), frames: 5).Wait(0.2);
        var caughtAt = m_List.Offset;
        // A press alone stops the glide, and holding it for a second must not move the list at
        // all.
        Run.Press(s_Middle).Wait(1);

        Assert.True(caughtAt > 500, $"It glided only to {caughtAt}.");
        Assert.Equal(caughtAt, m_List.Offset);
    }

    [Fact]
    public void TheWheelStopsAtTheEndsAndDoesNothingWhileScrollingIsOff()
    {
        Assert.Equal(2 * ScrollView.UNITS_PER_NOTCH, ScrollBy(-2), 0.1f);
        // Negative notches scroll down. Far too many stop at the end, where NormalizedPosition is
        // 0; the top is offset 0.
        ScrollBy(-1000);
        Assert.Equal(0, m_List.NormalizedPosition);
        Assert.Equal(0, ScrollBy(1000));

        m_List.Enabled = false;
        Assert.Equal(0, ScrollBy(-2));

        float ScrollBy(float notches)
        {
            Run.Wheel(s_Middle, notches);
            return m_List.Offset;
        }
    }

    [Fact]
    public void WhatIsScrolledAwayIsNeitherDrawnNorHitButCanBeScrolledTo()
    {
        // This point lies in the gap above the list, where scrolled content would show and take
        // the tap if it were not clipped. Bitmap rows count down from the top, hence 1920 - 1700
        // below.
        var aboveTheList = new Vector2(100, 1700);
        m_List.NormalizedPosition = 0.5f;
        Run.Tap(aboveTheList);

        Assert.Equal(Theme.Background.ToSkia(), Run.Capture().GetPixel(100, 1920 - 1700));
        Assert.False(Run.Shows("Entry 49"));
        Run.Tap("Entry 49");
        Assert.Equal([49], m_Opened);
    }

    [Fact]
    public void AnEmptiedListReturnsToTheTopAndSaysSoOnceLoaded()
    {
        var status = m_List.GetComponent<ListStatus>()!;
        // Starting from the bottom makes the final check of the content position meaningful, as
        // the list has to move back.
        m_List.NormalizedPosition = 0;
        status.IsLoading = true;
        foreach (var entry in m_List.Content.Children)
            entry.SceneObject.SetActive(false);
        Run.Step();
        Assert.Empty(Run.VisibleTexts());

        status.IsLoading = false;
        Run.Step();
        Assert.Equal(["Nothing"], Run.VisibleTexts());
        Assert.Equal(Vector2.Zero, m_List.Content.AnchoredPosition);
    }
}
