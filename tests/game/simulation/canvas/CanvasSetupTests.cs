/*
 * Checks how the canvas sizes its picture and how it converts between scene positions, screen
 * points and grid cells. The constructor puts a picture under an area and initialises the canvas
 * once, so a test that resizes the area has to call Initialize again. Dispose ends the headless
 * run.
 */
namespace Orvane.Gameplay.Tests;

public sealed class CanvasSetupTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly RectTransform m_Area = new SceneObject("Area", new RectTransform()).RectTransform;
    private readonly RectTransform m_Picture = new SceneObject("Picture", new RectTransform()).RectTransform;
    private readonly CanvasSetup m_Canvas;

    public CanvasSetupTests()
    {
        m_Area.Size = Display.LayoutSize;
        m_Area.LocalScale = new Vector3(1 / Display.UNITS_PER_SCENE_UNIT);
        m_Picture.SetParent(m_Area);
        m_Picture.Pivot = new Vector2(0.5f, 0);
        m_Picture.AnchoredPosition = new Vector2(13, -740);
        m_Canvas = new CanvasSetup(m_Picture);
        m_Canvas.Initialize();
    }

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(1080, 1920, 5)]
    [InlineData(1080, 1819, 4)]
    [InlineData(719, 1920, 3)]
    public void TheCanvasTakesTheLargestWholeDensityThatFits(float width, float height, float density)
    {
        // Width sets the last case: 719 / 180 is 3.99, which gives 3. Height counts only in part,
        // as 1920 / 320 is 6 and yet 5 is expected.
        m_Area.Size = new Vector2(width, height);
        m_Canvas.Initialize();

        Assert.Equal(new Vector2(180, 320) * density, m_Picture.Size);
    }

    [Fact]
    public void EveryCellComesBackFromItsCorner()
    {
        var cells = Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(ParticleGrid.PositionOf).ToArray();

        Assert.Equal(
            cells,
            cells.Select(cell => m_Canvas.GetPositionInGrid(m_Canvas.GetGridToPosition(cell.X, cell.Y).AsVector2())));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(180, 320, true)]
    [InlineData(181, 100, false)]
    [InlineData(90, -1, false)]
    public void AScreenPointHitsTheCanvasUpToItsFarEdges(int x, int y, bool hits)
    {
        var point = Camera.Current.SceneToScreen(m_Canvas.GetGridToPosition(x, y));

        // The point (180, 320) is one past the last cell (179, 319) and still hits. A miss leaves
        // the cell at its default, which equals (0, 0), so only the returned flag tells the two
        // apart.
        Assert.Equal(hits, m_Canvas.GetPositionInGrid(point, Camera.Current, out var cell));
        Assert.Equal(hits ? new Vector2Int(x, y) : default, cell);
        Assert.Equal(hits, m_Canvas.Contains(m_Canvas.GetPosition(point, Camera.Current).AsVector2()));
    }
}
