/*
 * Builds the tool button for the game's bar: a picture beside a name and a point count, with the
 * refill badge laid over the whole face.
 */
using Orvane.Game.Ads;
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class MaterialMenuButton
{
    private const float WIDTH = 336;

    internal static MaterialMenuButton Build()
    {
        // The name and the count start empty, and stay so until SetMaterial brings a tool.
        var tool = new MaterialMenuButton();
        var face = Ui.Row(
            tool.m_Picture = ToolPicture.Build(104),
            Ui.Column(
                tool.m_MaterialName = Ui.Text("", Theme.Strong with { Size = 40 }).Lines(1),
                tool.m_PointsCount = Ui.Value("", Theme.Note)).Spaced(4).Justified(0.5f).Grow());

        tool.Button = Ui.Clickable(face.Spaced(14).Padded(18, 0, 10, 0).Backed(Theme.Raised).Outlined(Theme.Accent))
            .Width(WIDTH).Named("Tool").Containing(tool.m_AdsRefillButton = AdsRefillButton.BuildBadge(alwaysVisible: false))
            .With(tool);
        return tool;
    }
}
