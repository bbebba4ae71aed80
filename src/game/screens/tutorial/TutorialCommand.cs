using Game.Analytics;
using Orvane.Framework.Commands;
using Orvane.Framework.Conditions;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game.Commands;
using Orvane.Platform.Controls;

namespace Orvane.Game.Tutorial;

/// <summary>
/// A scripted lesson. It holds the pipeline for as long as its script runs, and lets go when the script ends, even when
/// it fails: a failure is logged, and the menus are left usable.
/// </summary>
public abstract class TutorialCommand : Command
{
    protected IScreenHolder m_ScreenHolder = null!;
    protected AnalyticsService m_AnalyticsService = null!;
    protected User m_User = null!;
    protected TutorialService m_TutorialService = null!;

    private readonly List<ImageColor> m_ImageColors = [];
    private readonly List<TextColor> m_TextColors = [];

    protected TutorialCommand(int priority, CommandCategories[] categories, Condition? condition, bool repeatable)
        : base(priority, categories.ToHashStrings(), repeatable, blocking: true, important: true) =>
        m_Condition = condition;

    /// <summary>Greys everything under the object that can be seen, and remembers the colours it had.</summary>
    public void SetAlphaToAllImagesAndTexts(SceneObject obj, Color color, bool includeInactive)
    {
        ClearAlpha();
        foreach (var image in obj.GetComponentsInChildren<Image>(includeInactive))
        {
            if (image.Color.A == 0)
                continue;

            m_ImageColors.Add(new ImageColor(image, image.Color));
            image.Color = color;
        }

        foreach (var text in obj.GetComponentsInChildren<Label>(includeInactive))
        {
            m_TextColors.Add(new TextColor(text, text.Color));
            text.Color = color;
        }
    }

    public void ClearAlpha()
    {
        foreach (var (image, color) in m_ImageColors)
            image.Color = color;
        foreach (var (text, color) in m_TextColors)
            text.Color = color;

        m_ImageColors.Clear();
        m_TextColors.Clear();
    }

    protected override void OnSetContexts(ILocator<object> locator)
    {
        m_ScreenHolder = locator.Require<IScreenHolder>();
        m_TutorialService = locator.Require<TutorialService>();
        m_User = locator.Require<User>();
        m_AnalyticsService = locator.Require<AnalyticsService>();
    }

    protected override void OnExecute()
    {
        m_AnalyticsService.TrackTutorialStep("show_" + GetType().Name);
        Process().Forget();
    }

    /// <summary>The script. Without one, the lesson ends a frame after it starts.</summary>
    protected virtual Task ProcessTutorial() => Wait.NextFrame();

    /// <summary>Undoes what a failed script left behind, so that the player is not stuck in it.</summary>
    protected virtual void OnFailed()
    {
    }

    private async Task Process()
    {
        m_TutorialService.IsTutorialRunning = true;
        try
        {
            await ProcessTutorial();
        }
        catch (Exception exception)
        {
            Log.Error($"The tutorial {CMDName()} failed: {exception.Message}");
            ClearAlpha();
            OnFailed();
        }

        m_TutorialService.IsTutorialRunning = false;
        Finish();
    }

    private sealed record ImageColor(Image Image, Color Color);

    private sealed record TextColor(Label Text, Color Color);
}
