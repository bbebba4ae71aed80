namespace Orvane.Platform;

/// <summary>Ways to turn the fraction of a tween's time into the fraction of its distance.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float OutQuad(float t) => t * (2 - t);

    public static float OutExpo(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
}
