using Orvane.Framework.Core;
using Orvane.Platform.Controls;

namespace Assets.External_Assets.Utils;

/// <summary>Writes texts and numbers into the label on its object, and can count a number up or down.</summary>
public sealed class TextHelper : Component
{
    public readonly Signal SIGNAL_ANIMATION_TEXT_COMPLETED = new();

    private Label? m_Label;
    private string m_Prefix = "";
    private string m_Suffix = "";
    private long m_CurrentNumber;
    private float m_Timeout;

    /// <summary>Raised when the text has really changed.</summary>
    public event Action? OnSetText;

    /// <summary>Whether the number 0 is written as an empty text.</summary>
    public bool ClearZero { get; set; }

    /// <summary>A count starts in real time. This keeps it so when the time scale changes under it.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Whether a count of whole numbers keeps to <see cref="UpdateDuration"/>.</summary>
    public bool OverrideDurationUpdate { get; set; }

    /// <summary>The least number of seconds between two texts of a count that keeps to it.</summary>
    public float UpdateDuration { get; set; }

    public bool IsInitialized() => m_Label != null;

    public void TryToInitialize() => m_Label ??= GetComponent<Label>();

    public void SetPrefix(string prefix) => m_Prefix = prefix;

    public void SetSuffix(string suffix) => m_Suffix = suffix;

    public void SetText(string text)
    {
        TryToInitialize();
        if (m_Label == null || m_Label.Text == text)
            return;

        m_Label.Text = text;
        OnSetText?.Invoke();
    }

    /// <summary>Writes three decimal places at most, whatever the precision.</summary>
    public void SetText(float number, int maxPrecision) =>
        SetText($"{m_Prefix}{Math.Round((decimal)number, maxPrecision):0.###}{m_Suffix}");

    public void SetNumber(long number)
    {
        m_CurrentNumber = number;
        SetText(ClearZero && number == 0 ? "" : $"{m_Prefix}{number:#,##0}{m_Suffix}");
    }

    /// <summary>Counts from the number that is shown.</summary>
    /// <param name="onTickCompleted">Called in every frame in which the number changes.</param>
    public void SetNumberWithAnimation(
        long number, float animationTime, float delay, Action? onTickCompleted = null, Action? onFinished = null)
    {
        StopTweeen();
        if (animationTime <= 0 || number == m_CurrentNumber)
        {
            SetNumber(number);
            onFinished?.Invoke();
            return;
        }

        m_Timeout = UpdateDuration;
        Play(Tween.To(() => m_CurrentNumber, Step, number, animationTime), delay, () =>
        {
            SetNumber(number);
            if (!ClearZero || number != 0)
                SIGNAL_ANIMATION_TEXT_COMPLETED.Dispatch();
            onFinished?.Invoke();
        });

        void Step(long value)
        {
            if (value != m_CurrentNumber)
                onTickCompleted?.Invoke();

            m_CurrentNumber = value;
            if (IsTextDue())
                SetNumber(value);
        }
    }

    /// <param name="onTickCompleted">Called in every frame in which the number changes.</param>
    public void SetNumberWithAnimationFloat(
        float fromNumber,
        float toNumber,
        int maxPrecision,
        float animationTime,
        float delay,
        Action? onTickCompleted = null,
        Action? onFinished = null)
    {
        StopTweeen();
        var current = fromNumber;
        if (animationTime > 0)
        {
            Play(Tween.To(() => fromNumber, Step, toNumber, animationTime), delay, onFinished);
            return;
        }

        SetText(toNumber, maxPrecision);
        onFinished?.Invoke();

        void Step(float value)
        {
            if (value != current)
                onTickCompleted?.Invoke();

            current = value;
            SetText(value, maxPrecision);
        }
    }

    public void StopTweeen() => Tween.KillAll(this);

    protected override void Wake() => TryToInitialize();

    private void Play(Tween count, float delay, Action? completed)
    {
        count.Easing = Ease.Linear;
        count.Delay = delay;
        count.Target = this;
        count.Completed = completed;

        // No factor can make up for a clock that stands still.
        count.UsesUnscaledTime = UnscaledTime || Time.Scale == 0;
        if (!count.UsesUnscaledTime)
            count.TimeScale = 1 / Time.Scale;
    }

    private bool IsTextDue()
    {
        if (!OverrideDurationUpdate || UpdateDuration == 0)
            return true;

        m_Timeout -= Time.UnscaledDeltaTime;
        if (m_Timeout > 0)
            return false;

        m_Timeout = UpdateDuration;
        return true;
    }
}
