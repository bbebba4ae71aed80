/*
 * Stacks the literal name over the translatable tagline with no gap, each centred and held to a
 * single line.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui.Widget;

/// <summary>The game's name over its motto.</summary>
internal static class Logo
{
    public static ColumnLayout Build() => Ui.Column(
        Ui.Value("Trovel", Theme.Title with { Size = 196 }).Centered().Lines(1),
        Ui.Text(Terms.MENU_TAGLINE, Theme.Note with { Size = 40 }).Centered().Lines(1)).Spaced(0);
}
