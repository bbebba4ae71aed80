namespace Orvane.Gameplay;

public static class Orientation
{
    /// <summary>Turns a transform so that its own down points in a direction. No direction leaves it upright.</summary>
    public static void PointDownAlong(this Transform transform, Vector2 direction)
    {
        var radians = direction == Vector2.Zero ? 0 : MathF.Atan2(direction.X, -direction.Y);
        transform.LocalEulerAngles = new Vector3(0, 0, float.RadiansToDegrees(radians));
    }
}
