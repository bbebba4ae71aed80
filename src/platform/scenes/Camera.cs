namespace Orvane.Platform;

/// <summary>Looks straight at the scene and fills the display's viewport with it.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> s_Running = [];
    private static Camera? s_StandIn;

    static Camera() => RunState.OnReset(() =>
    {
        s_Running.Clear();
        s_StandIn = null;
    });

    /// <summary>The running camera that was switched on last.</summary>
    public static Camera? Main => s_Running.Count > 0 ? s_Running[^1] : null;

    /// <summary>The main camera or, while no scene has one, a camera at the origin.</summary>
    public static Camera Current => Main ?? (s_StandIn ??= new SceneObject("Camera").AddComponent<Camera>());

    /// <summary>Fills the surface behind everything, and around the viewport.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Half the height of the view, in scene units.</summary>
    public float OrthographicSize { get; set; } = Display.LayoutSize.Y / Display.UNITS_PER_SCENE_UNIT / 2;

    public Matrix3x2 SceneToScreenMatrix
    {
        get
        {
            var viewport = Display.Viewport;
            return Matrix3x2.CreateTranslation(-Transform.Position.AsVector2())
                * Matrix3x2.CreateScale(viewport.Height / (2 * OrthographicSize))
                * Matrix3x2.CreateTranslation(viewport.Center);
        }
    }

    public Vector2 SceneToScreen(Vector3 scenePoint) => Vector2.Transform(scenePoint.AsVector2(), SceneToScreenMatrix);

    public Vector3 ScreenToScene(Vector2 screenPoint)
    {
        Matrix3x2.Invert(SceneToScreenMatrix, out var screenToScene);
        return new Vector3(Vector2.Transform(screenPoint, screenToScene), 0);
    }

    protected override void OnEnable() => s_Running.Add(this);

    protected override void OnDisable() => s_Running.Remove(this);
}
