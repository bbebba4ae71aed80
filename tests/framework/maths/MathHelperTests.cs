/*
 * Fixes the results of the maths helpers at their boundaries, with values worked out by hand.
 */
using Orvane.Framework.Core.Extensions;
using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Tests;

public sealed class MathHelperTests
{
    /// <summary>
    /// A whole multiple gives the modulus and not 0, but 0 itself stays 0, as does any result for
    /// modulus 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2.5f, 1, 0.5f)]
    [InlineData(0, 5, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(-0.25f, 1, -0.25f)]
    public void ModuloTakesAWholeMultipleToTheModulus(float number, float modulus, float expected) =>
        Assert.Equal(expected, MathHelper.Modulo(number, modulus));

    /// <summary>
    /// The path starts at the origin, goes right and then down. By length, 0.25 of the perimeter 6
    /// is 1.5; by side, it is the whole first side.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.5f, 0, 2, 0)]
    [InlineData(0.5f, 2, -1, 2, -1)]
    [InlineData(0.875f, 0, -0.75f, 0, -0.5f)]
    [InlineData(1.625f, 1.25f, -1, 1, -1)]
    public void ARectangleIsTravelledByLengthOrBySide(float t, float x, float y, float uniformX, float uniformY)
    {
        Assert.InRange(Vector2.Distance(new(x, y), MathHelper.GetRectPosition(2, 1, t)), 0, 1e-5);
        Assert.Equal(new Vector2(uniformX, uniformY), MathHelper.GetRectPositionUniform(2, 1, t));
    }

    /// <summary>
    /// The path is 20 long, so 1.25 means 25: 5 past the end, or 5 from the start when looping.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(0.75f, false, 10, 5)]
    [InlineData(1.25f, false, 10, 15)]
    [InlineData(1.25f, true, 5, 0)]
    public void APathLoopsOrGoesOnAndARepeatedPointDoesNoHarm(float t, bool loops, float x, float y) => Assert.Equal(
        new Vector3(x, y, 0),
        MathHelper.GetLinePosition([Vector3.Zero, Vector3.Zero, new(10, 0, 0), new(10, 10, 0)], t, loops));

    /// <summary>
    /// With crossed limits 3 and 0, 2 gives 3 but 5 gives 0. NaN gives the minimum.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 3, 3)]
    [InlineData(2, 3, 0, 3)]
    [InlineData(5, 3, 0, 0)]
    [InlineData(float.NaN, 1, 2, 1)]
    public void ClampTestsTheMinimumFirst(float value, float min, float max, float expected) =>
        Assert.Equal(expected, value.Clamp(min, max));
}
