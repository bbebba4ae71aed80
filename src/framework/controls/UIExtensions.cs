using Orvane.Platform.Controls;

namespace Orvane.Framework.Core.Extensions;

public static class UIExtensions
{
    /// <inheritdoc cref="FadeOutAlpha_Task"/>
    public static Task FadeInAlpha_Task(this CanvasGroup group, float time, float startAlpha, float endAlpha)
    {
        group.Alpha = startAlpha;
        return group.FadeOutAlpha_Task(time, endAlpha);
    }

    /// <summary>Runs in unscaled time. The group is the tween's target, by which the fade can be killed.</summary>
    public static Task FadeOutAlpha_Task(this CanvasGroup group, float time, float endAlpha)
    {
        var fade = Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, endAlpha, time);
        fade.Easing = Ease.OutExpo;
        fade.UsesUnscaledTime = true;
        fade.Target = group;
        return fade.WaitForCompleteTask();
    }

    /// <summary>Makes it the button's only listener, apart from the template's binding.</summary>
    public static void AddClearListener(this Button button, Action listener)
    {
        button.ClearListeners();
        button.AddListener(listener);
    }

    public static void AddListener(this Button button, Action listener) => button.Clicked += listener;

    /// <summary>Starts the task on every click, without waiting for it.</summary>
    public static void AddListener(this Button button, Func<Task> start) => button.Clicked += () => start().Forget();
}
