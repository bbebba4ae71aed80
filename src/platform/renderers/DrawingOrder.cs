namespace Orvane.Platform;

internal static class DrawingOrder
{
    /// <summary>An insertion sort: it is stable, and has next to nothing to do on a list sorted a frame ago.</summary>
    public static void Sort<T>(List<T> items, Func<T, T, bool> liesBehind)
    {
        for (var i = 1; i < items.Count; i++)
        {
            for (var j = i; j > 0 && liesBehind(items[j], items[j - 1]); j--)
                (items[j], items[j - 1]) = (items[j - 1], items[j]);
        }
    }
}
