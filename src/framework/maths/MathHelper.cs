namespace Orvane.Framework.Core.Helpers;

/// <summary>The shapes along which animators move things. A position is asked for by a fraction t of the way.</summary>
public static class MathHelper
{
    /// <summary>Passed in place of a path's length to have it measured.</summary>
    public const float MEASURE_LENGTH = -1;

    private const float MODULO_TOLERANCE = 0.00001f;
    private const float THINNEST_SIDE = 0.0001f;
    private const float NEARLY_FULL_TURN = 6.28f;

    /// <summary>The shares of a whole that each of its pieces, and each pause between two of them, takes.</summary>
    public readonly record struct Spliting(float ProgressDistribution, float DelayDistribution);

    public static bool EqualsInTolerance(float value, float compare, float tolerance) =>
        MathF.Abs(value - compare) <= tolerance;

    public static Spliting GetDistribution(uint split, float percentDelay) =>
        split <= 1 ? new Spliting(1, 0) : new Spliting((1 - percentDelay) / split, percentDelay / (split - 1));

    /// <summary>A remainder that takes a whole multiple to the modulus, so that a loop reaches its end.</summary>
    public static float Modulo(float numberToModulo, float moduloOperator)
    {
        if (numberToModulo == 0 || moduloOperator == 0)
            return 0;

        var remainder = numberToModulo % moduloOperator;
        return remainder == 0 || remainder + MODULO_TOLERANCE >= moduloOperator ? moduloOperator : remainder;
    }

    /// <summary>Goes clockwise, at constant speed, round a rectangle whose top left corner is the origin.</summary>
    public static Vector2 GetRectPosition(float width, float height, float t)
    {
        width = width == 0 ? THINNEST_SIDE : width;
        height = height == 0 ? THINNEST_SIDE : height;
        var perimeter = 2 * (width + height);
        return AroundRect(width, height, t, width / perimeter, height / perimeter);
    }

    /// <summary>Like <see cref="GetRectPosition"/>, but each side takes a quarter of the way.</summary>
    public static Vector2 GetRectPositionUniform(float width, float height, float t) =>
        AroundRect(width, height, t, 0.25f, 0.25f);

    /// <summary>Goes clockwise round an ellipse, from its top.</summary>
    public static Vector2 GetCirclePosition(float xRange, float yRange, float t) =>
        new(MathF.Sin(NEARLY_FULL_TURN * t) * xRange, MathF.Cos(NEARLY_FULL_TURN * t) * yRange);

    public static float GetLineLength(IReadOnlyList<Vector3> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
            length += Vector3.Distance(path[i - 1], path[i]);

        return length;
    }

    /// <param name="outTGoToStart">Whether a t beyond the end loops, or goes straight on past the last point.</param>
    public static Vector3 GetLinePosition(
        IReadOnlyList<Vector3> path, float t, bool outTGoToStart, float lineLength = MEASURE_LENGTH)
    {
        if (path.Count == 0)
            return Vector3.Zero;
        if (lineLength == MEASURE_LENGTH)
            lineLength = GetLineLength(path);
        if (lineLength == 0)
            return path[0];

        var distance = outTGoToStart ? Modulo(lineLength * t, lineLength) : lineLength * t;
        var travelled = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            var segment = Vector3.Distance(path[i - 1], path[i]);
            var overshoots = distance >= lineLength && i == path.Count - 1;
            if (segment > 0 && (distance <= travelled + segment || overshoots))
                return Vector3.Lerp(path[i - 1], path[i], (distance - travelled) / segment);

            travelled += segment;
        }

        return path[^1];
    }

    /// <summary>In degrees, anticlockwise from the x axis.</summary>
    public static float AngleDirectionFromPosition(Vector3 start, Vector3 goal) =>
        float.RadiansToDegrees(MathF.Atan2(goal.Y - start.Y, goal.X - start.X));

    /// <summary>The Euler angles that turn a transform from the start towards the goal.</summary>
    public static Vector3 RotationFromVectors(Vector3 start, Vector3 goal, float shiftAngle) =>
        new(0, 0, AngleDirectionFromPosition(start, goal) + shiftAngle);

    private static Vector2 AroundRect(float width, float height, float t, float widthShare, float heightShare)
    {
        t = Modulo(t, 1);
        if (t < widthShare)
            return new Vector2(width * t / widthShare, 0);

        t -= widthShare;
        if (t < heightShare)
            return new Vector2(width, -height * t / heightShare);

        t -= heightShare;
        if (t < widthShare)
            return new Vector2(width * (1 - t / widthShare), -height);

        return new Vector2(0, -height * (1 - (t - widthShare) / heightShare));
    }
}
