/*
 * Checks how curves and gradients evaluate and that they, like colours, survive being written to
 * JSON and read back. Curves are compared by their values at several times, including times before
 * the first key and after the last, where the end values hold.
 */
using System.Text.Json;

namespace Orvane.Platform.Tests;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1, 2, 0)]
    [InlineData(0.5f, 2.625f, 0.25f)]
    [InlineData(1, 4, 0.5f)]
    [InlineData(3, 6, 1)]
    public void CurvesAndGradientsFromJsonBlendBetweenTheirKeysAndHoldBeyond(float time, float value, float red)
    {
        // The keys are out of order on purpose of the check and have no tangents, so the curve
        // eases between them. At time 0.5, a quarter of the way, it gives 2 + 4 * 0.15625 = 2.625,
        // while the gradient blends evenly to 0.25.
        var curve = JsonSerializer.Deserialize<Curve>("""[{"Time": 2, "Value": 6}, {"Time": 0, "Value": 2}]""")!;
        var gradient = JsonSerializer.Deserialize<Gradient>(
            """[{"Time": 0, "Color": "#000"}, {"Time": 2, "Color": "#f00"}]""")!;

        Assert.Equal(value, curve.Evaluate(time), 0.0001f);
        Assert.Equal(new Color(red, 0, 0), gradient.Evaluate(time));
    }

    /// <summary>
    /// A straight line gives 2 + 0.25 * 4 = 3; flat tangents would give 2.625.
    /// </summary>
    [Fact]
    public void TangentsCanMakeACurveStraight() => Assert.Equal(3, Curve.Linear(2, 6).Evaluate(0.25f), 0.0001f);

    [Fact]
    public void ColoursCurvesAndGradientsWrittenToJsonReadBackTheSame()
    {
        var curve = new Curve(new CurveKey(1, 4, -2, 3), new CurveKey(0, 2, 0.5f, 1));
        var gradient = new Gradient(new GradientStop(1, Color.FromRgb(0x10C0FF)), new GradientStop(0, new Color(0, 0, 0, 0)));
        var colours = new[] { Color.White, Color.Clear, Color.FromBytes(1, 128, 254, 17) };

        var curveAgain = JsonSerializer.Deserialize<Curve>(JsonSerializer.Serialize(curve))!;
        var gradientAgain = JsonSerializer.Deserialize<Gradient>(JsonSerializer.Serialize(gradient))!;

        // Channels are written in the order red, green, blue, alpha, two hex digits each: 1, 128,
        // 254, 17 become 01, 80, FE, 11.
        Assert.Equal("\"#0180FE11\"", JsonSerializer.Serialize(colours[2]));
        Assert.Equal(colours, JsonSerializer.Deserialize<Color[]>(JsonSerializer.Serialize(colours)));
        foreach (var time in new[] { -1, 0, 0.3f, 0.5f, 0.9f, 1, 2 })
        {
            Assert.Equal(curve.Evaluate(time), curveAgain.Evaluate(time));
            Assert.Equal(gradient.Evaluate(time), gradientAgain.Evaluate(time));
        }
    }
}
