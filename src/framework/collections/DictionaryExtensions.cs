namespace Orvane.Framework.Core.Extensions;

public static class DictionaryExtensions
{
    /// <param name="sameKeyOverride">Whether the source wins where both have a key.</param>
    public static void Merge<TKey, TValue>(
        this IDictionary<TKey, TValue> target, IEnumerable<KeyValuePair<TKey, TValue>> source, bool sameKeyOverride)
    {
        foreach (var (key, value) in source)
        {
            if (sameKeyOverride || !target.ContainsKey(key))
                target[key] = value;
        }
    }
}
