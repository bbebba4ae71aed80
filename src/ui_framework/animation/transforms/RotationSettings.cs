namespace Orvane.Framework.Animation.TransformAnimator;

public sealed class RotationSettings : Settings
{
    private const float FULL_TURN = 360;

    /// <summary>Whether it swings through <see cref="AngleRange"/> rather than a full turn.</summary>
    public bool AngleSettings { get; set; }

    public Vector2 AngleRange { get; set; } = new(90, -90);

    /// <summary>Added to both ends of the range.</summary>
    public float AngleShift { get; set; }

    /// <summary>Whether a full turn goes clockwise.</summary>
    public bool ReverseRotation { get; set; } = true;

    public bool UseLocalSpace { get; set; }

    private protected override void Pose(Transform target, float progress)
    {
        var angle = AngleSettings
            ? Along(AngleRange, progress) + AngleShift
            : (ReverseRotation ? -FULL_TURN : FULL_TURN) * progress;

        if (UseLocalSpace)
            target.LocalEulerAngles = new Vector3(0, 0, angle);
        else
            target.Angle = angle;
    }
}
