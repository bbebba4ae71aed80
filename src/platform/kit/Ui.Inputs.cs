/*
 * Builds the text field, dropdown, switch and scrolling list from the simpler parts of Ui. The
 * factories make the visual pieces first, then both place them in the tree and hand them to the
 * component that works with them. Field and Dropdown finish in MakeControl, which gives the
 * control its surface, while List wraps Scroll and adds its status parts.
 */
using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

public static partial class Ui
{
    /// <summary>
    /// Less the padding of 32 above and below, this leaves 56 for a line of text at size 42.
    /// </summary>
    private const float FIELD_HEIGHT = 120;
    private const float FIELD_PADDING = 36;
    private const int DROPDOWN_ORDER = 1000;

    /// <param name="placeholder">The term that shows while the field is empty.</param>
    public static InputField Field(string placeholder = "")
    {
        var label = Value().Floating();
        var caret = Box(Theme.Text, corner: 0).Floating();
        var selection = Box(Theme.Blue, corner: 0).Floating();
        var hint = Text(placeholder).Tinted(Theme.Muted).Lines(1);
        // Has the width and corner of the field's own outline, so it covers that outline exactly.
        var focusMark = Frame(Theme.Focus, Theme.OUTLINE);
        label.Wraps = false;

        // Only the inner stack is clipped: long unwrapped text is cut off there, while the focus
        // mark outside it can reach the edge.
        var part = Stack(Stack(hint, selection, label, caret).With(new RectClip()), focusMark).Named("Field")
            .Padded(FIELD_PADDING, 32).Backed(Theme.Background).Outlined(Theme.Line, Theme.OUTLINE);
        return MakeControl(part, new InputField(label, caret, selection) { Placeholder = hint, FocusMark = focusMark })
            .Height(FIELD_HEIGHT);
    }

    public static Dropdown Dropdown(float width = 344)
    {
        var caption = Value("", Theme.Strong with { Size = 38 }).Lines(1).Grow();
        // Its own canvas sorts the list among the overlays, and floating keeps it from taking room
        // in the row.
        var list = Column().Spaced(0).Padded(8).Backed(Theme.Panel).Outlined(Theme.Line, 2).Floating().Hidden()
            .With(new Canvas { SortingLayer = SortingLayer.Overlays, SortingOrder = DROPDOWN_ORDER });

        var part = Row(caption, Icon(Icons.Down, 44), list).Named("Dropdown").Padded(32, 0, 24, 0).Backed(Theme.Panel);
        return MakeControl(part, new Dropdown(caption, list, DropdownOption)).Size(width, Theme.SMALLEST_TARGET);
    }

    /// <summary>The look of an on/off switch, with its knob at the right. Its owner moves the knob.</summary>
    public static SwitchParts Switch()
    {
        // On the 144 by 72 track the stops centre at 36 and 108, so the knob of 56 keeps 8 units
        // from the edges.
        var (left, right) = (new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.5f));
        var knob = Pinned(Box(Theme.Text, PILL), right);
        var (leftStop, rightStop) = (Pinned(Stack(), left), Pinned(Stack(), right));
        var track = Box(Theme.Good, PILL).Named("Switch").Size(144, 72).Containing(leftStop, rightStop, knob);
        return track.SceneObject.AddComponent(
            new SwitchParts(knob.RectTransform, leftStop.RectTransform, rightStop.RectTransform));

        static Component Pinned(Component part, Vector2 anchor) =>
            part.Placed(anchor, Vector2.Zero, new Vector2(56), Anchor.Center);
    }

    /// <summary>
    /// Scrolls a column or a grid, in the room that its parent has left. The indicator runs in the margin.
    /// </summary>
    public static ScrollView Scroll(LayoutGroup content)
    {
        // Spans 20 to 28 units beyond the right edge, inside the clip's outset of 32; a smaller
        // outset could cut it off.
        var indicator = Box(Theme.Line, PILL).Placed(Anchor.TopRight, new Vector2(28, 0), new Vector2(8));
        var view = new ScrollView(content.RectTransform) { Indicator = indicator };
        return Node(view, content, indicator).Grow()
            .With(new ScrollLayout(view))
            .With(new RectClip { Outset = new Vector2(32, 0) })
            .With(new Image { Color = Color.Clear });
    }

    /// <summary>A <see cref="Scroll"/> that says so when it has no entries; see <see cref="ListStatus"/>.</summary>
    public static ScrollView List(LayoutGroup content, string emptyTerm)
    {
        // Both belong to the view, not to the content, so they are not among the entries.
        var empty = Text(emptyTerm, Theme.Note).Centered().Floating();
        var spinner = Spinner().Placed(Anchor.Center, Vector2.Zero, new Vector2(Theme.SMALLEST_TARGET));
        return Scroll(content).Containing(empty, spinner).With(new ListStatus(content.Transform, empty, spinner));
    }

    private static Button DropdownOption(string text, bool isChosen)
    {
        var label = Value(text, Theme.Strong with { Size = 38 }).Tinted(isChosen ? Theme.Accent : Theme.Text).Lines(1);
        return Clickable(Stack(label).Padded(Theme.GAP, 0).Backed(Color.Clear, Theme.CORNER - 6))
            .Height(Theme.SMALLEST_TARGET);
    }
}
