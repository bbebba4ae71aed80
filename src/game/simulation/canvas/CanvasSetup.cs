namespace Orvane.Gameplay;

/// <summary>
/// Fits the grid above the bottom panel at a whole number of units to the cell, and converts between screen points,
/// cells and scene positions.
/// </summary>
/// <param name="rectTransform">The canvas's picture. Its parent is the area that it may fill.</param>
public sealed class CanvasSetup(RectTransform rectTransform)
{
    public static readonly float BottomPanelSize = 220;
    public static readonly Vector2Int Size = new(ParticleGrid.WIDTH, ParticleGrid.HEIGHT);

    private const float DEFAULT_DENSITY = 5;
    private const float DEPTH_IN_FRONT = -10;

    // A cell's corner, taken to the scene and back, must not be rounded into the neighbouring cell.
    private const float CELL_TOLERANCE = 0.001f;

    private static readonly Vector3 s_OffCanvas = new(5000, 0, 0);

    static CanvasSetup() => RunState.OnReset(() => Density = DEFAULT_DENSITY);

    /// <summary>Interface units to one cell.</summary>
    public static float Density { get; private set; } = DEFAULT_DENSITY;

    /// <summary>Call it again whenever the parent's rectangle changes.</summary>
    public void Initialize()
    {
        var area = rectTransform.Parent!.SceneObject.RectTransform.Size;
        var fitting = MathF.Min(area.X / Size.X, (area.Y - BottomPanelSize) / Size.Y);
        Density = MathF.Max(1, MathF.Floor(fitting));
        rectTransform.Size = (Vector2)Size * Density;
    }

    /// <summary>Whether a scene position lies on the canvas, its edges included.</summary>
    public bool Contains(Vector2 position)
    {
        var cells = ToCells(position);
        return Vector2.GreaterThanOrEqualAll(cells, new Vector2(-CELL_TOLERANCE))
            && Vector2.LessThanOrEqualAll(cells, (Vector2)Size + new Vector2(CELL_TOLERANCE));
    }

    /// <summary>The cell under a screen point, or false when the point misses the canvas.</summary>
    public bool GetPositionInGrid(Vector2 screenPos, Camera eventCamera, out Vector2Int pos)
    {
        var position = eventCamera.ScreenToScene(screenPos).AsVector2();
        var hit = Contains(position);
        pos = hit ? GetPositionInGrid(position) : default;
        return hit;
    }

    /// <summary>The cell nearest to a scene position. At the far edges it is one past the last column or row.</summary>
    public Vector2Int GetPositionInGrid(Vector2 position) =>
        (Vector2Int)Vector2.Clamp(ToCells(position) + new Vector2(CELL_TOLERANCE), Vector2.Zero, Size);

    /// <summary>The scene position of a cell's lower left corner, in front of the canvas.</summary>
    public Vector3 GetGridToPosition(int gridXpos, int gridYPos) =>
        rectTransform.TransformPoint(
            new Vector3(rectTransform.Rect.Min + new Vector2(gridXpos, gridYPos) * Density, DEPTH_IN_FRONT));

    /// <summary>The scene position under a screen point, or one far away when the point misses the canvas.</summary>
    public Vector3 GetPosition(Vector2 screenPos, Camera eventCamera)
    {
        var position = eventCamera.ScreenToScene(screenPos).AsVector2();
        return Contains(position) ? new Vector3(position, rectTransform.Position.Z + DEPTH_IN_FRONT) : s_OffCanvas;
    }

    private Vector2 ToCells(Vector2 position) =>
        (rectTransform.InverseTransformPoint(new Vector3(position, 0)).AsVector2() - rectTransform.Rect.Min) / Density;
}
