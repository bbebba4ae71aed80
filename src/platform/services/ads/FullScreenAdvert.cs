using Orvane.Platform.Controls;

namespace Orvane.Platform.Services;

/// <summary>An advert that covers everything until it is closed. A clip also closes when it has run out.</summary>
/// <param name="closed">Is told whether a clip was watched to its end.</param>
internal sealed class FullScreenAdvert(Action<bool> closed) : Component
{
    private float m_Elapsed;
    private int m_SecondsLeft;
    private bool m_IsClosed;

    public (float Seconds, Image Progress, LocalizedLabel Countdown)? Clip { get; set; }

    public void Dismiss() => Close(wasWatched: false);

    // A finger that was down before the advert came would go on working what is now behind it.
    protected override void Start() => PointerRouter.EndGestures();

    protected override void Update()
    {
        if (Clip is not var (seconds, progress, countdown))
            return;

        m_Elapsed += Time.UnscaledDeltaTime;
        progress.FillAmount = m_Elapsed / seconds;

        var secondsLeft = (int)MathF.Ceiling(seconds - m_Elapsed);
        if (secondsLeft <= 0)
            Close(wasWatched: true);
        else if (secondsLeft != m_SecondsLeft)
            countdown.SetValues(m_SecondsLeft = secondsLeft);
    }

    private void Close(bool wasWatched)
    {
        if (m_IsClosed)
            return;

        m_IsClosed = true;
        SceneObject.Destroy();
        closed(wasWatched);
    }
}
