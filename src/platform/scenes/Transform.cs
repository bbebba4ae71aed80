namespace Orvane.Platform;

/// <summary>
/// An object's place in its tree. The world is flat, with y growing upward: z is carried along, and a turn about the
/// x or y axis shows as foreshortening.
/// </summary>
public class Transform
{
    private readonly List<Transform> m_Children = [];

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform? Parent { get; private set; }

    /// <summary>In drawing order: a later child lies over an earlier one.</summary>
    public IReadOnlyList<Transform> Children => m_Children;

    public virtual Vector3 LocalPosition { get; set; }

    /// <summary>In degrees; a positive z turns anticlockwise.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The position in scene units.</summary>
    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>Its turn about z in the scene, in degrees. Setting it takes back any turn about x or y.</summary>
    public float Angle
    {
        get => LocalEulerAngles.Z + (Parent?.Angle ?? 0);
        set => LocalEulerAngles = new Vector3(0, 0, value - (Parent?.Angle ?? 0));
    }

    public Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale.AsVector2());
            if (LocalEulerAngles != Vector3.Zero)
            {
                var radians = Vector3.DegreesToRadians(LocalEulerAngles);
                matrix *= Matrix3x2.CreateRotation(radians.Z)
                    * Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
            }

            matrix.Translation = LocalPosition.AsVector2();
            return matrix;
        }
    }

    public Matrix3x2 LocalToScene => Parent == null ? LocalToParent : LocalToParent * Parent.LocalToScene;

    /// <summary>The index among its parent's children. A value beyond either end means that end.</summary>
    public int SiblingIndex
    {
        get => Parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.m_Children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private float SceneDepth => LocalPosition.Z + (Parent?.SceneDepth ?? 0);

    /// <summary>
    /// Makes it the last child of the parent, keeping its local values. With no parent it becomes a root of its scene.
    /// </summary>
    public void SetParent(Transform? parent)
    {
        if (parent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"\"{SceneObject.Name}\" cannot be its own ancestor.");

        SceneObject.SetRootOf(parent == null ? SceneObject.Scene : null);
        Link(parent);
        SceneObject.RefreshActivity();
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself as well.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    public Vector3 TransformPoint(Vector3 local) =>
        new(Vector2.Transform(local.AsVector2(), LocalToScene), local.Z + SceneDepth);

    /// <summary>A transform that is scaled to nothing has only its origin to answer with.</summary>
    public Vector3 InverseTransformPoint(Vector3 scenePoint) =>
        Matrix3x2.Invert(LocalToScene, out var sceneToLocal)
            ? new Vector3(Vector2.Transform(scenePoint.AsVector2(), sceneToLocal), scenePoint.Z - SceneDepth)
            : Vector3.Zero;

    internal void Link(Transform? parent)
    {
        Parent?.m_Children.Remove(this);
        Parent = parent;
        parent?.m_Children.Add(this);
    }
}
