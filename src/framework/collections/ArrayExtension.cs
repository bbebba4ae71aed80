namespace Orvane.Framework.Core.Extensions;

public static class ArrayExtension
{
    /// <summary>False for a missing array.</summary>
    public static bool Contains<T>(T[]? array, T item) => array != null && Array.IndexOf(array, item) >= 0;
}
