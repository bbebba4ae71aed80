using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

/// <summary>
/// The parts that templates are made of. Each makes a dormant object that fills its parent unless a layout group places
/// it, and returns its main component, so that a template can keep it in a field and nest it in one expression.
/// <see cref="UiModifiers"/> adjusts a part.
/// </summary>
public static partial class Ui
{
    private const float DIALOG_WIDTH = 888;
    private const float DIALOG_PADDING = 56;
    private const float DIALOG_CORNER = 44;

    /// <summary>
    /// An object for any component. Unless that is a layout group, the children keep to their own anchors.
    /// </summary>
    public static T Node<T>(T component, params Component[] children) where T : Component
    {
        var rectangle = new RectTransform();
        rectangle.Stretch();
        return new SceneObject(component.GetType().Name, rectangle).AddComponent(component).Containing(children);
    }

    /// <summary>The top of a scene's interface.</summary>
    public static Canvas Root(params Component[] children) => Canvas.CreateRoot("Interface").Containing(children);

    public static RowLayout Row(params Component[] children) => Node(new RowLayout { Spacing = Theme.GAP }, children);

    public static ColumnLayout Column(params Component[] children) =>
        Node(new ColumnLayout { Spacing = Theme.GAP }, children);

    public static GridLayout Grid(int columns, params Component[] children) =>
        Node(new GridLayout(columns) { Spacing = Theme.GAP }, children);

    /// <summary>Children over one another. Each fills it, or sits where <see cref="UiModifiers.At"/> says.</summary>
    public static StackLayout Stack(params Component[] children) => Node(new StackLayout(), children);

    /// <summary>Takes up the room that is left in a row or a column.</summary>
    public static LayoutElement Spacer() => Node(new LayoutElement()).Grow();

    /// <summary>A whole opaque screen: a column inside the margins.</summary>
    public static ColumnLayout Page(params Component[] children) =>
        Column(Column(children).Padded(Theme.MARGIN).Grow()).Spaced(0).Backed(Theme.Background, corner: 0);

    /// <summary>Ends a page with a <see cref="Bar"/>.</summary>
    public static ColumnLayout WithBar(this ColumnLayout page, params Component[] items)
    {
        var body = page.Transform.Children[0].SceneObject.GetComponent<ColumnLayout>()!;
        body.Padding = body.Padding with { Bottom = Theme.GAP };
        return page.Containing(Bar(items));
    }

    /// <summary>The strip of buttons along the bottom of a screen.</summary>
    public static RowLayout Bar(params Component[] items) =>
        Row(items).Spaced(Theme.SMALL_GAP).Padded(Theme.GAP).Backed(Theme.Panel, corner: 0);

    /// <summary>The top of a page: the way back, the title, and whatever stands at the right.</summary>
    public static RowLayout Header(Button back, string term, params Component[] trailing) =>
        Row([back, Text(term, Theme.Title).Lines(1).Grow(), .. trailing]).Spaced(32).Padded(0, 0, 0, Theme.GAP);

    /// <summary>A whole screen that dims the one behind it and shows a titled panel in its middle.</summary>
    public static StackLayout Dialog(string term, params Component[] children) =>
        Dialog(Text(term, Theme.Title with { Size = 56 }), children);

    public static StackLayout Dialog(Label title, params Component[] children) =>
        Stack(Panel([title.Centered(), .. children]).Width(DIALOG_WIDTH).At(Anchor.Center))
            .Backed(Theme.Scrim, corner: 0);

    /// <summary>The box of a dialog, for a screen that places it itself.</summary>
    public static ColumnLayout Panel(params Component[] children) => Column(children).Named("Panel")
        .Spaced(36).Padded(DIALOG_PADDING).Backed(Theme.Panel, DIALOG_CORNER).Outlined(Theme.Line, 2);

    /// <summary>A raised row, as for one entry of a list.</summary>
    public static RowLayout Card(params Component[] children) => Row(children).Padded(Theme.GAP).Backed(Theme.Raised);

    /// <summary>
    /// A setting's name with its control at the right. <see cref="Clickable"/> makes all of it a button.
    /// </summary>
    public static RowLayout OptionRow(string term, params Component[] controls) =>
        Row([Text(term, Theme.Strong).Lines(2).Grow(), .. controls]).Named(term)
            .Padded(Theme.MARGIN, 0).Height(Theme.ROW_HEIGHT).Backed(Theme.Raised);
}
