using Orvane.Framework.Core.Utilities;

namespace Orvane.Framework.Visuals;

/// <summary>Moves its object from point to point, in the scene's space.</summary>
public sealed class PointsMove : UpdateInEditorCore
{
    private const float NEAR_ENOUGH = 1;

    private readonly List<Vector3> m_Points = [];
    private Vector3 m_TargetPoint;
    private int m_NextIndex;
    private bool m_Finished = true;

    /// <summary>Tells the way from the point that was reached to the next.</summary>
    public event EventHandler<Vector3>? DIRECTION_CHANGE;

    public bool _Loop { get; set; }

    /// <summary>Whether the object jumps to the start point, rather than travelling to the first.</summary>
    public bool _FistPositionSet { get; set; }

    public float _Speed { get; set; }

    /// <summary>Their positions are read when it is enabled.</summary>
    public SceneObject[] _Positions { get; set; } = [];

    public int _IndexStart { get; set; }

    public void AddPosition(Vector3 position) => m_Points.Add(position);

    public void Reset()
    {
        m_Finished = _IndexStart >= m_Points.Count;
        if (m_Finished)
            return;

        (m_TargetPoint, m_NextIndex) = (m_Points[0], _IndexStart);
        if (!_FistPositionSet || m_Points.Count < 2)
            return;

        Transform.Position = m_TargetPoint = m_Points[m_NextIndex++];
        if (m_NextIndex < m_Points.Count)
            m_TargetPoint = m_Points[m_NextIndex++];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Points.Clear();
        m_Points.AddRange(_Positions.Select(point => point.Transform.Position));
        Reset();
    }

    protected override void OnUpdate()
    {
        if (m_Points.Count == 0 || (m_Finished && !_Loop))
            return;

        var (way, stride) = (m_TargetPoint - Transform.Position, _Speed * GetDeltaTime());
        Transform.Position += way.Length() <= stride ? way : Vector3.Normalize(way) * stride;
        if (Vector3.Distance(Transform.Position, m_TargetPoint) < NEAR_ENOUGH)
            AimAtNextPoint();
    }

    private void AimAtNextPoint()
    {
        m_Finished = m_NextIndex >= m_Points.Count && !_Loop;
        if (m_Finished)
            return;

        var reached = m_TargetPoint;
        m_NextIndex %= m_Points.Count;
        m_TargetPoint = m_Points[m_NextIndex++];
        DIRECTION_CHANGE?.Invoke(this, m_TargetPoint - reached);
    }
}
