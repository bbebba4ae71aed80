using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Animation.TransformAnimator;

public sealed class PositionSettings : Settings
{
    private Vector3? m_LastTurnedAt;

    public enum MoveModes
    {
        Both,
        X,
        Y,
        Off,
    }

    public enum Shape
    {
        Circle = 1,
        Rectangle,

        /// <summary>A rectangle whose sides each take the same time.</summary>
        RectangleUniform,

        /// <summary>From a whole range before the start position to half a range beyond it.</summary>
        Range,
        Position,
        PositionByTransform,
        Path,
    }

    public MoveModes MoveMode { get; set; }

    /// <summary>Whether the target turns to face the way it is going.</summary>
    public bool _RotationByDirection { get; set; }

    public RotationByDirectioan RotationSetting { get; } = new();

    public Shape _Shape { get; set; } = Shape.Range;

    /// <summary>The centre of a circle, a rectangle or a range.</summary>
    public Vector2 StartPosition { get; set; }

    /// <summary>The size of a circle, a rectangle or a range.</summary>
    public Vector2 Range { get; set; }

    /// <summary>Where <see cref="Shape.Position"/> begins.</summary>
    public Vector2 _StartPosition { get; set; }

    public Vector2 _EndPosition { get; set; }

    public Transform? StartTransform { get; set; }

    public Transform? EndTransform { get; set; }

    public PathEditor _PathEditor { get; } = new();

    private Vector2 TopLeft => StartPosition + new Vector2(-Range.X, Range.Y) / 2;

    private protected override void Pose(Transform target, float progress)
    {
        var (before, point) = (target.LocalPosition, PointAt(progress));
        m_LastTurnedAt ??= before;
        target.LocalPosition = MoveMode switch
        {
            MoveModes.Both => new Vector3(point, 0),
            MoveModes.X => new Vector3(point.X, before.Y, 0),
            MoveModes.Y => new Vector3(before.X, point.Y, 0),
            _ => before,
        };

        if (_RotationByDirection && RotationSetting.Turn(target, m_LastTurnedAt.Value))
            m_LastTurnedAt = target.LocalPosition;
    }

    private Vector2 PointAt(float progress) => _Shape switch
    {
        Shape.Circle => StartPosition + MathHelper.GetCirclePosition(Range.X / 2, Range.Y / 2, progress),
        Shape.Rectangle => TopLeft + MathHelper.GetRectPosition(Range.X, Range.Y, progress),
        Shape.RectangleUniform => TopLeft + MathHelper.GetRectPositionUniform(Range.X, Range.Y, progress),
        Shape.Range => Vector2.Lerp(StartPosition - Range, StartPosition + Range / 2, progress),
        Shape.Position => Vector2.Lerp(_StartPosition, _EndPosition, progress),
        Shape.PositionByTransform when StartTransform != null && EndTransform != null =>
            Vector3.Lerp(StartTransform.LocalPosition, EndTransform.LocalPosition, progress).AsVector2(),
        Shape.Path => MathHelper.GetLinePosition(_PathEditor.Path, progress, _PathEditor.ContinueToStart).AsVector2(),
        _ => Vector2.Zero,
    };

    public sealed class PathEditor
    {
        public Vector3[] Path { get; set; } = [];

        /// <summary>Whether a progress beyond the end starts the path again.</summary>
        public bool ContinueToStart { get; set; } = true;
    }

    public sealed class RotationByDirectioan
    {
        /// <summary>The direction is measured over at least this much travel.</summary>
        public float MinimalDistance { get; set; } = 0.35f;

        /// <summary>Whether the target is mirrored while it travels upward.</summary>
        public bool FlipScaleY { get; set; }

        public bool InverseFlip { get; set; }

        internal bool Turn(Transform target, Vector3 cameFrom)
        {
            if (Vector2.Distance(cameFrom.AsVector2(), target.LocalPosition.AsVector2()) < MinimalDistance)
                return false;

            var angle = MathHelper.AngleDirectionFromPosition(cameFrom, target.LocalPosition);
            target.Angle = angle;
            if (FlipScaleY)
            {
                var sign = angle > 0 == InverseFlip ? 1 : -1;
                target.LocalScale = target.LocalScale with { Y = MathF.CopySign(target.LocalScale.Y, sign) };
            }

            return true;
        }
    }
}
