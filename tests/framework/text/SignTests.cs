/*
 * Checks that MathHelper.Sign gives -1, 0 or 1, even for int.MinValue, which has no positive
 * counterpart.
 */
using Assets.External_Assets.Utils;

namespace Orvane.Framework.Tests;

public sealed class SignTests
{
    [Theory]
    [InlineData(int.MinValue, -1)]
    [InlineData(-2, -1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(int.MaxValue, 1)]
    public void AVoteCountsAsOneWhateverItsSize(int number, int expected) =>
        Assert.Equal(expected, MathHelper.Sign(number));
}
