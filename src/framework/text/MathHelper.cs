namespace Assets.External_Assets.Utils;

public static class MathHelper
{
    /// <summary>-1, 0 or 1: how a vote counts in a rating, whatever number it is stored as.</summary>
    public static int Sign(int number) => number < 0 ? -1 : number > 0 ? 1 : 0;
}
