namespace Orvane.Framework.Core.Extensions;

public static class DoTweenExtensions
{
    /// <summary>Completes once the tween has ended, whether it ran to its end or was killed.</summary>
    public static Task WaitForCompleteTask(this Tween tween) => Wait.Until(() => !tween.IsActive);

    public static Task PlayAndWaitForCompleteTask(this Tween tween)
    {
        tween.Play();
        return tween.WaitForCompleteTask();
    }
}
