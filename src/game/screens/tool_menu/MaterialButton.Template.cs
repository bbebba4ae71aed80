/*
 * Builds a tool's entry in two sizes, a tile for the grid and a smaller one for the bar. Both come
 * from the same private Build, which fills the fields that the other half of the class works with.
 */
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class MaterialButton
{
    internal static MaterialButton BuildTile() => Build(pictureSize: 144, Theme.Caption);

    /// <summary>An entry that looks like the other buttons of a bar.</summary>
    internal static MaterialButton BuildForBar() => Build(pictureSize: 60, Theme.Caption with { Size = 30 })
        .Spaced(16).Height(Theme.BAR_HEIGHT - 2 * Theme.GAP).Grow();

    private static MaterialButton Build(float pictureSize, TextStyle nameStyle)
    {
        var entry = new MaterialButton();
        // Name and count start empty because Initialize and SetPoints write them later. The
        // overlay and the frame are kept in fields to be switched on and off, and the badge stays
        // hidden until the points reach zero.
        entry.m_Button = Ui.Tile(
            entry.m_Picture = ToolPicture.Build(pictureSize),
            entry.m_MaterialName = Ui.Text("", nameStyle).Centered().Lines(1),
            entry.m_PointsCount = Ui.Value("", Theme.Small).Centered(),
            Ui.Text(Terms.TOOLS_COMING_SOON, Theme.Small).Tinted(Theme.Accent).Centered().Lines(1)
                .As(out entry.m_ComingSoonOverlay),
            Ui.Frame(Theme.Accent).As(out entry.m_Selected),
            entry.m_RefillButton = BuildRefillBadge().Hidden()).With(entry);
        return entry;
    }

    /// <summary>
    /// The icon is 48 wide, but the area to press is a square of Theme.SMALLEST_TARGET in the top
    /// right corner.
    /// </summary>
    private static Button BuildRefillBadge() =>
        Ui.Clickable(Ui.Stack(Ui.Icon(Icons.Video, 48).Tinted(Theme.Accent).At(Anchor.Center))).Named("Refill badge")
            .Placed(Anchor.TopRight, Vector2.Zero, new Vector2(Theme.SMALLEST_TARGET));
}
