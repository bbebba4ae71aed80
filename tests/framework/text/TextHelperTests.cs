using Assets.External_Assets.Utils;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Framework.Tests;

public sealed class TextHelperTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly Label m_Label = Ui.Value();
    private readonly List<string> m_Written = [];
    private readonly TextHelper m_Text;

    public TextHelperTests()
    {
        m_Text = m_Label.SceneObject.AddComponent<TextHelper>();
        m_Text.OnSetText += () => m_Written.Add(m_Label.Text);
    }

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void OnlyChangesAreWritten()
    {
        m_Text.SetPrefix("x");
        m_Text.SetText(2.5f, 0);
        m_Text.SetNumber(2);
        m_Text.SetText(3.14159f, 4);
        m_Text.ClearZero = true;
        m_Text.SetNumber(0);

        Assert.Equal(["x2", $"x{3.142}", ""], m_Written);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.25f)]
    [InlineData(0)]
    public void ACountTakesRealTimeAndIsThrottled(float timeScale)
    {
        Time.Scale = timeScale;
        var ends = 0;
        m_Text.UpdateDuration = 0.1f;
        m_Text.SIGNAL_ANIMATION_TEXT_COMPLETED.AddListener(() => ends++);
        m_Text.SetNumberWithAnimationFloat(0, -5, 1, 9, 0);
        m_Text.SetNumberWithAnimation(1_000_000, 1, 0, onFinished: () => ends++);
        m_Run.StepSeconds(1.1);

        Assert.Equal(($"{1_000_000:N0}", 2), (m_Label.Text, ends));
        Assert.InRange(m_Written.Count, 8, 11);
    }
}
