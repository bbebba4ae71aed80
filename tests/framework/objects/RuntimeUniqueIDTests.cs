/*
 * Checks that RuntimeUniqueID hands out the smallest free number, reuses returned ones and starts
 * over after Reset.
 */
using Utils;

namespace Orvane.Framework.Tests;

public sealed class RuntimeUniqueIDTests
{
    [Fact]
    public void TheSmallestNumberThatIsNotInUseIsHandedOut()
    {
        var ids = new RuntimeUniqueID();
        Assert.Equal([0, 1, 2, 3], [ids.GetFreeUID(), ids.GetFreeUID(), ids.GetFreeUID(), ids.GetFreeUID()]);

        ids.ReturnUID(2);
        ids.ReturnUID(0);
        // 1 and 3 are still held, so the two gaps are filled before 4.
        Assert.Equal([0, 2, 4], [ids.GetFreeUID(), ids.GetFreeUID(), ids.GetFreeUID()]);
        Assert.Equal([0, 1, 2, 3, 4], ids.GetAllIDs());

        ids.Reset();
        Assert.Equal(0, ids.GetFreeUID());
    }
}
