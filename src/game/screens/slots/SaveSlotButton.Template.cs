using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class SaveSlotButton
{
    private const int LONGEST_NAME = 24;
    private const float ACTION_WIDTH = 264;
    private const float NAME_HEIGHT = 86;

    /// <summary>A row of a list, with the field for its name and the delete button.</summary>
    internal static SaveSlotButton BuildCard()
    {
        var tile = new SaveSlotButton { m_NameInput = Ui.Field().Named("Slot name") };
        tile.m_NameInput.MaxLength = LONGEST_NAME;
        tile.m_DeleteButton =
            Ui.IconButton(Icons.Trash, Theme.SunkenButton).Height(Theme.SMALLEST_TARGET).Named("Delete slot");
        return tile.Finish(Ui.Card(
            Thumbnail(tile.m_Image = Ui.Picture(), height: 240),
            Ui.Column(
                tile.m_NameInput,
                Ui.Row(tile.m_DeleteButton, Ui.Spacer(), tile.BuildAction().Width(ACTION_WIDTH))).Grow()));
    }

    /// <summary>A cell of a gallery: mostly picture.</summary>
    /// <remarks>
    /// Every name has room for two lines, and hangs from the top of it, so that in a row where one name wraps the first
    /// lines of all still stand on one line.
    /// </remarks>
    internal static SaveSlotButton BuildPoster()
    {
        var tile = new SaveSlotButton();
        return tile.Finish(Ui.Column(
            Thumbnail(tile.m_Image = Ui.Picture(), height: 480),
            tile.m_NameText = Ui.Text("", Theme.Caption).Aligned(Anchor.Top).Lines(2).Height(NAME_HEIGHT),
            tile.BuildAction()).Spaced(Theme.SMALL_GAP).Padded(20).Backed(Theme.Raised));
    }

    /// <summary>A frame in the canvas's proportions, which shows a plus while the picture is switched off.</summary>
    internal static StackLayout Thumbnail(Image picture, float height) =>
        Ui.Stack(Ui.Box(Theme.Background, corner: 0), Ui.Icon(Icons.Plus).Tinted(Theme.Line), picture)
            .Size(height * CanvasSetup.Size.X / CanvasSetup.Size.Y, height);

    // It only looks like a button: the whole tile is one.
    private StackLayout BuildAction() =>
        Ui.Stack(Ui.Box(Theme.Blue), m_SaveLoadText = Ui.Text("", Theme.Strong).Centered().Lines(1))
            .Height(Theme.SMALLEST_TARGET);

    private SaveSlotButton Finish(LayoutGroup face)
    {
        m_Button = Ui.Clickable(face).Containing(Ui.Frame(Theme.Accent).Hidden().As(out m_SelectImage)).With(this);
        return this;
    }
}
