/*
 * Pins down the edge cases of merging into a dictionary and of searching an array. Each test calls
 * the extension on small literal data and compares the whole outcome.
 */
using Orvane.Framework.Core.Extensions;

namespace Orvane.Framework.Tests;

public sealed class CollectionExtensionsTests
{
    [Theory]
    [InlineData(false, "a=1 b=2 c=30")]
    [InlineData(true, "a=1 b=20 c=30")]
    public void MergeAddsMissingKeysAndOverridesSharedOnesOnlyWhenAsked(bool sameKeyOverride, string expected)
    {
        var target = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        var source = new Dictionary<string, int> { ["b"] = 20, ["c"] = 30 };

        target.Merge(source, sameKeyOverride);

        // Sorted by key, because a dictionary promises no order.
        Assert.Equal(expected, string.Join(' ', target.OrderBy(pair => pair.Key).Select(p => $"{p.Key}={p.Value}")));
        // The merge must leave its source untouched.
        Assert.Equal([new("b", 20), new("c", 30)], source);
    }

    [Fact]
    public void MergeOfASourceWithARepeatedKeyKeepsItsFirstValueUnlessOverriding()
    {
        // An array of pairs can repeat a key, unlike a dictionary. The second pair meets the key
        // that the first has just added, so the flag decides between 1 and 2.
        KeyValuePair<string, int>[] source = [new("k", 1), new("k", 2)];
        var kept = new Dictionary<string, int>();
        var overridden = new Dictionary<string, int>();

        kept.Merge(source, false);
        overridden.Merge(source, true);

        Assert.Equal(1, kept["k"]);
        Assert.Equal(2, overridden["k"]);
    }

    [Fact]
    public void ContainsFindsAnElementByEqualityAndNothingInAMissingArray()
    {
        // Built at run time to be a separate instance from the literal, so comparing references
        // would miss it.
        string?[] words = ["sand", null, new string("water".AsSpan())];

        Assert.True(ArrayExtension.Contains(words, "water"));
        Assert.True(ArrayExtension.Contains(words, null));
        Assert.False(ArrayExtension.Contains(words, "lava"));
        Assert.False(ArrayExtension.Contains<string>(null, "sand"));
        Assert.False(ArrayExtension.Contains<int>([], 0));
    }
}
