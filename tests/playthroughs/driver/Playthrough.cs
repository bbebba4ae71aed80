using System.Collections.Concurrent;
using Orvane.Framework.Screens;

namespace Orvane.Playthroughs;

/// <summary>
/// The whole game on the headless host, with the shipped content and a data folder of its own. It is played through
/// <see cref="ScriptedInput"/> and read through <see cref="ScreenReader"/>. An error in the log fails the test when the
/// run is disposed, unless the test has claimed it with <see cref="ExpectError"/>.
/// </summary>
public sealed partial class Playthrough : HeadlessRun
{
    private readonly ConcurrentQueue<LogEntry> m_Errors = new();
    private readonly List<string> m_ExpectedErrors = [];

    private Playthrough(HeadlessHost? host = null)
        : base(host, typeof(TrovelGame).Assembly, LoadGame.BOOT_SCENE) => WatchLog();

    public User User => Get<User>();

    public IScreenHolder Screens => Context!.SceneContext!.FrontEnd;

    /// <summary>Null while there is none yet.</summary>
    public IScreenView? TopScreen => Context?.SceneContext?.FrontEnd.GetTopOnStack();

    private static TrovelGameContext? Context =>
        Scenes.Persistent.Roots.SelectMany(root => root.Components).OfType<TrovelGame>().SingleOrDefault()?.Context;

    private static bool IsChangingScreens =>
        Scenes.AllRoots.Any(root => root.GetComponentInChildren<InputBlocker>() != null);

    // A screen may hold off input for a moment of its own, after the stack has stopped changing.
    private static bool IsChangingStack =>
        Scenes.AllRoots.SelectMany(root => root.GetComponentsInChildren<InputBlocker>())
            .Any(blocker => blocker.SceneObject.GetComponentInParent<Screen>() == null);

    /// <summary>Before its first frame, for a test that prepares files or settings, or watches the start.</summary>
    public static Playthrough Unstarted() => new();

    /// <summary>The first start on this machine.</summary>
    public static Playthrough NewPlayer() => Unstarted().Boot();

    /// <summary>At the main menu, as a player who has finished the tutorial.</summary>
    public static Playthrough PastTutorial() => Unstarted().PastTutorialFromHere();

    private Playthrough PastTutorialFromHere()
    {
        StepUntil(() => Context != null);
        User.Data.TutorialUserData.IsFirstTutorialCompleted = true;
        return Boot();
    }

    /// <summary>Runs the start-up to its end.</summary>
    public Playthrough Boot() =>
        Until(() => Scenes.Find(MainScene.NAME) != null && !Context!.JobProcessor.IsRunning(), "the main scene");

    /// <summary>Quits and starts again on the same files. Call <see cref="Boot"/> next, or watch the start.</summary>
    public Playthrough Relaunch()
    {
        base.Restart();
        WatchLog();
        return this;
    }

    /// <summary>Quits, and boots again on the same files.</summary>
    public new Playthrough Restart() => Relaunch().Boot();

    /// <summary>A component of the current scene or of the game.</summary>
    public T Get<T>() where T : class =>
        Context!.SceneContext?.ComponentLocator.Get<T>() ?? Context.ComponentLocator.Require<T>();

    /// <summary>A screen that is on the stack.</summary>
    public TScreen Screen<TScreen>() where TScreen : Screen, IScreenView =>
        Screens.GetOnStack<TScreen>(onlyTopPosition: false)
        ?? throw new InvalidOperationException($"{typeof(TScreen).Name} is not on the stack.");

    /// <summary>Waits until the screen is on top and takes input.</summary>
    public Playthrough At<TScreen>() where TScreen : Screen =>
        Until(() => TopScreen is TScreen && !IsChangingScreens, typeof(TScreen).Name);

    /// <summary>Waits until the screen is on top and in sight, though it may not take input yet.</summary>
    public Playthrough Appears<TScreen>() where TScreen : Screen =>
        Until(() => TopScreen is TScreen && !IsChangingStack, typeof(TScreen).Name);

    public Playthrough Back() => this.PressKey(Key.Back);

    /// <summary>Waits until the text is drawn.</summary>
    public Playthrough See(string text) => Until(() => this.Shows(text) && !IsChangingScreens, $"\"{text}\"");

    public Playthrough Until(Func<bool> condition, string what = "the condition", double withinSeconds = 30)
    {
        try
        {
            StepUntil(condition, withinSeconds);
            return this;
        }
        catch (TimeoutException)
        {
            var texts = string.Join(" | ", this.VisibleTexts());
            throw new TimeoutException($"Waited in vain for {what}. {TopScreen?.GetType().Name} shows: {texts}");
        }
    }

    /// <summary>Lets the clock jump, as when the machine has slept, and runs a frame.</summary>
    public Playthrough Skip(TimeSpan span)
    {
        Host.Clock.Advance(span);
        Step();
        return this;
    }

    /// <summary>Checks in every language that no text is cut off.</summary>
    public Playthrough CheckTexts()
    {
        var chosen = Localization.CurrentLanguage;
        foreach (var language in Localization.Languages)
        {
            Localization.CurrentLanguage = language;
            Step();
            Assert.Empty(this.CutOffTexts());
        }

        Localization.CurrentLanguage = chosen;
        return this;
    }

    /// <summary>Claims the errors that contain this text. At least one has to be logged before the run ends.</summary>
    public Playthrough ExpectError(string text)
    {
        m_ExpectedErrors.Add(text);
        return this;
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.Empty(m_Errors.Where(error => !m_ExpectedErrors.Any(error.Message.Contains))
            .Select(error => error.Exception?.ToString() ?? error.Message));
        Assert.DoesNotContain(m_ExpectedErrors, text => !m_Errors.Any(error => error.Message.Contains(text)));
    }

    private void WatchLog() => Log.Written += entry =>
    {
        if (entry.Level == LogLevel.Error)
            m_Errors.Enqueue(entry);
    };
}
