/*
 * Checks what TextHelper writes to a label and how often. The constructor adds the helper to the
 * label's object and hooks OnSetText, so m_Written collects the label's text after each write, in
 * order.
 */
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
        // 2.5 without decimals already reads as x2, so this writes nothing new.
        m_Text.SetNumber(2);
        m_Text.SetText(3.14159f, 4);
        m_Text.ClearZero = true;
        m_Text.SetNumber(0);

        // Interpolating 3.142 uses the current culture's decimal separator, as the label does.
        // With ClearZero a zero drops the prefix too.
        Assert.Equal(["x2", $"x{3.142}", ""], m_Written);
    }

    [Theory]
    [InlineData(1, true, 0.1f, 8, 11)]
    [InlineData(0.25f, true, 0.1f, 8, 11)]
    [InlineData(0, true, 0.1f, 8, 11)]
    [InlineData(1, false, 0.1f, 60, 61)]
    [InlineData(1, true, 0, 60, 61)]
    public void ACountTakesRealTimeAndIsThrottledOnlyWhenAsked(
        float timeScale, bool throttled, float updateDuration, int fewest, int most)
    {
        Time.Scale = timeScale;
        var ends = 0;
        m_Text.OverrideDurationUpdate = throttled;
        m_Text.UpdateDuration = updateDuration;
        m_Text.SIGNAL_ANIMATION_TEXT_COMPLETED.AddListener(() => ends++);
        m_Text.SetNumberWithAnimationFloat(0, -5, 1, 9, 0);
        m_Text.SetNumberWithAnimation(1_000_000, 1, 0, onFinished: () => ends++);
        m_Run.StepSeconds(1.1);

        // The count lasts a second: about 60 writes at one per frame, about 10 when throttled to
        // one per 0.1 s. One signal and one callback make 2, so the count that was replaced must
        // not signal its end.
        Assert.Equal(($"{1_000_000:N0}", 2), (m_Label.Text, ends));
        Assert.InRange(m_Written.Count, fewest, most);
    }
}
