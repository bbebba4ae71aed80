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
        var curve = JsonSerializer.Deserialize<Curve>("""[{"Time": 2, "Value": 6}, {"Time": 0, "Value": 2}]""")!;
        var gradient = JsonSerializer.Deserialize<Gradient>(
            """[{"Time": 0, "Color": "#000"}, {"Time": 2, "Color": "#f00"}]""")!;

        Assert.Equal(value, curve.Evaluate(time), 0.0001f);
        Assert.Equal(new Color(red, 0, 0), gradient.Evaluate(time));
    }

    [Fact]
    public void TangentsCanMakeACurveStraight() => Assert.Equal(3, Curve.Linear(2, 6).Evaluate(0.25f), 0.0001f);
}
