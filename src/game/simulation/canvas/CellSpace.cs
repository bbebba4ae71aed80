namespace Orvane.Gameplay;

/// <summary>Scales its object so that one unit below it is one cell, whatever size the canvas has been given.</summary>
public sealed class CellSpace : Component
{
    /// <summary>A template's tree: the behaviour at its root, and below it the parts, measured in cells.</summary>
    public static SceneObject Build(string name, Component behaviour, IEnumerable<Component> parts)
    {
        var root = new SceneObject(name);
        root.AddComponent(behaviour);

        var cells = new SceneObject("Cells").AddComponent<CellSpace>().Transform;
        cells.SetParent(root.Transform);
        foreach (var part in parts)
            part.Transform.SetParent(cells);

        return root;
    }

    protected override void OnEnable() => Update();

    protected override void Update() =>
        Transform.LocalScale = new Vector3(new Vector2(CanvasSetup.Density / Display.UNITS_PER_SCENE_UNIT), 1);
}
