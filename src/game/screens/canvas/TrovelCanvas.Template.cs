using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class TrovelCanvas
{
    /// <summary>The canvas, standing on the bottom bar.</summary>
    /// <param name="marks">What lies over the picture, and follows its size.</param>
    internal static TrovelCanvas Build(params Component[] marks)
    {
        var canvas = new TrovelCanvas { m_Image = new RawImage() };
        return Ui.Node(canvas, [Ui.Node(new SceneView()), Rim(Theme.Line), .. marks]).With(canvas.m_Image)
            .Placed(Anchor.Bottom, new Vector2(0, CanvasSetup.BottomPanelSize), Vector2.Zero);
    }

    /// <summary>A line round the picture, over the grid's border cells.</summary>
    internal static Image Rim(Color color) => Ui.Box(Color.Clear, corner: 0).Outlined(color, CanvasSetup.Density);
}
