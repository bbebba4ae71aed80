/*
 * Supplies the measures, colours and styles that the Ui factories and Tab read when they build or
 * colour a part. Lengths are compile-time constants, so they can serve as default parameter
 * values, while colours and styles are static fields initialised once, in the order they stand.
 * Styles copy their colours from fields above them, so a colour must be declared before each style
 * that uses it.
 */
using Orvane.Platform.Controls;

namespace Orvane.Platform.Kit;

/// <summary>
/// Ui.Styled deconstructs this by position into font size, weight and colour, so the parameter
/// order matters.
/// </summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color);

/// <param name="Content">The colour of the caption and the icon.</param>
public sealed record ButtonStyle(Color Surface, Color Content);

/// <summary>The colours, measures and type of every screen. Lengths are in interface units.</summary>
public static class Theme
{
    public const float MARGIN = 48;
    public const float GAP = 24;
    public const float SMALL_GAP = 12;
    public const float CORNER = 28;
    public const float OUTLINE = 4;
    public const float SMALLEST_TARGET = 96;
    /// <summary>
    /// The floor for shrinking text: Ui.Styled takes the larger of this and 0.7 times the font
    /// size, so Body at 42 may shrink to 29.4, but Small at 30 stops at 28, not 21.
    /// </summary>
    public const float SMALLEST_TEXT = 28;
    public const float ICON = 56;
    public const float ICON_BUTTON = 112;
    public const float BUTTON_HEIGHT = 132;
    public const float ROW_HEIGHT = 140;
    /// <summary>
    /// Ui.BarButton takes off a GAP above and below, 220 - 2 * 24 = 172, to match the padding of
    /// Ui.Bar.
    /// </summary>
    public const float BAR_HEIGHT = 220;

    public static readonly Color Background = Color.FromRgb(0x0b0e17);
    public static readonly Color Panel = Color.FromRgb(0x161b2b);
    public static readonly Color Raised = Color.FromRgb(0x222940);
    public static readonly Color Line = Color.FromRgb(0x323b58);
    public static readonly Color Text = Color.FromRgb(0xf2f4fa);
    public static readonly Color Muted = Color.FromRgb(0x97a0ba);
    public static readonly Color Accent = Color.FromRgb(0xf2b84b);
    public static readonly Color Blue = Color.FromRgb(0x24518f);
    public static readonly Color Good = Color.FromRgb(0x55d187);
    public static readonly Color Bad = Color.FromRgb(0xff5d5d);
    public static readonly Color Focus = Color.FromRgb(0x4a9eff);

    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Color Scrim = Color.Black.WithAlpha(0.6f);

    public static readonly TextStyle Title = new(60, FontWeight.Bold, Text);
    public static readonly TextStyle Heading = new(48, FontWeight.SemiBold, Text);
    public static readonly TextStyle Strong = new(42, FontWeight.SemiBold, Text);
    public static readonly TextStyle Body = new(42, FontWeight.Regular, Text);
    public static readonly TextStyle Note = new(36, FontWeight.Regular, Muted);
    public static readonly TextStyle Caption = new(34, FontWeight.SemiBold, Text);
    public static readonly TextStyle Small = new(30, FontWeight.Regular, Muted);
    public static readonly TextStyle Error = new(32, FontWeight.Medium, Bad);

    public static readonly ButtonStyle PlainButton = new(Raised, Text);
    public static readonly ButtonStyle AccentButton = new(Accent, Background);
    public static readonly ButtonStyle BlueButton = new(Blue, Text);
    public static readonly ButtonStyle DangerButton = new(Bad, Background);

    /// <summary>For a button on a card, where a raised one would not stand out.</summary>
    public static readonly ButtonStyle SunkenButton = new(Panel, Text);
}
