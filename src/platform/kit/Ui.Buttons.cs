using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

public static partial class Ui
{
    private const float TILE_HEIGHT = 272;

    /// <summary>A caption, with an icon before it if one is given. Buttons in a row share its width.</summary>
    public static Button Button(string term, Sprite? icon = null, ButtonStyle? style = null)
    {
        var caption = Text(term, Theme.Strong).Centered().Lines(2);
        var picture = icon == null ? null : Icon(icon);
        var row = picture == null ? Row(caption) : Row(picture, caption);
        return MakeButton(row.Justified(0.5f).Padded(Theme.GAP, 0), term, caption, picture, style)
            .Height(Theme.BUTTON_HEIGHT).Grow();
    }

    /// <summary>The one action that a screen leads to.</summary>
    public static Button AccentButton(string term, Sprite? icon = null) => Button(term, icon, Theme.AccentButton);

    /// <summary>A square button. Its object has the name of the icon's file, such as "back".</summary>
    public static Button IconButton(Sprite icon, ButtonStyle? style = null)
    {
        var picture = Icon(icon);
        return MakeButton(Stack(picture), Path.GetFileNameWithoutExtension(icon.Name), null, picture, style)
            .Size(Theme.ICON_BUTTON, Theme.ICON_BUTTON);
    }

    /// <summary>An icon over a small caption, for a <see cref="Bar"/>.</summary>
    public static Button BarButton(string term, Sprite icon, ButtonStyle? style = null)
    {
        var caption = Text(term, Theme.Caption with { Size = 30 }).Centered().Lines(2);
        var picture = Icon(icon, 60);
        var column = Column(picture, caption).Spaced(16).Justified(0.5f).Padded(6, 0);
        return MakeButton(column, term, caption, picture, style).Height(Theme.BAR_HEIGHT - 2 * Theme.GAP).Grow();
    }

    /// <summary>A button for a grid, with its children in a column in its middle.</summary>
    public static Button Tile(params Component[] children) =>
        Clickable(Column(children).Spaced(4).Justified(0.5f).Padded(8).Backed(Theme.Raised)).Height(TILE_HEIGHT);

    /// <summary>Makes a button of a whole part, such as a card or an option row.</summary>
    public static Button Clickable(LayoutGroup part) => MakeControl(part, new Button());

    public static RowLayout Tabs(params Tab[] tabs) => Row(tabs).Spaced(0).Padded(8).Backed(Theme.Panel);

    public static Tab Tab(string term)
    {
        var caption = Text(term, Theme.Strong).Centered().Lines(1);
        var part = Stack(caption).Padded(Theme.SMALL_GAP, 0).Backed(Theme.Raised, Theme.CORNER - 6).Named(term);
        var group = part.SceneObject.AddComponent<CanvasGroup>();
        return MakeControl(part, new Tab(group) { Caption = caption }).Height(Theme.SMALLEST_TARGET).Grow();
    }

    /// <summary>Gives a button the colours of another style, as when it shows that something is switched on.</summary>
    public static Button Restyle(this Button button, ButtonStyle style)
    {
        button.Surface?.Color = style.Surface;
        button.Caption?.Color = style.Content;
        button.Icon?.Color = style.Content;
        return button;
    }

    private static Button MakeButton(
        LayoutGroup part, string name, LocalizedLabel? caption, Image? icon, ButtonStyle? style) =>
        MakeControl(part.Named(name), new Button { Caption = caption, Icon = icon })
            .Restyle(style ?? Theme.PlainButton);

    private static T MakeControl<T>(LayoutGroup part, T control) where T : Control
    {
        control.Surface = part.GetComponent<Image>() ?? part.Backed(Color.Clear).GetComponent<Image>();
        return part.SceneObject.AddComponent(control);
    }
}
