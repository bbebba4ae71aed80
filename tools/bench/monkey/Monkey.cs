using System.Collections.Concurrent;
using System.Diagnostics;
using Haldmere.Settings;
using Orvane.Framework.Screens;
using Orvane.Game;
using Orvane.Game.Gui;
using Orvane.Headless;
using Orvane.Platform.Controls;

namespace Orvane.Bench;

/// <summary>
/// A player who knows nothing, on the headless host from the first start: it taps what it sees, and drags, types,
/// presses keys, tilts the device, resizes and closes the window, and lets the machine sleep, all at random. What it
/// has tapped least is the likeliest to be tapped next. Now and then the disk refuses to write, and with an odd seed the
/// game shares a community server that now and then fails; an error that the game logs is a fault unless it tells of
/// a write that was being refused.
/// </summary>
internal sealed class Monkey : IDisposable
{
    private const int FRAME_RATE = 60;
    private const int DRAW_EVERY = 4;

    // A screen that stays on top this long is asked to go with the back key, once a second, until it gives way.
    private const int QUIET_FRAMES = 60 * FRAME_RATE;
    private const int ANSWER_FRAMES = 20 * FRAME_RATE;

    // While the tutorial is on top, this share of what the monkey does is the step that the tutorial asks for.
    private const double TUTORIAL_SHARE = 0.1;
    private const int TRACE_FRAMES = 45;
    private const int HOLD_FRAMES = 4 * FRAME_RATE;

    // Most video adverts are watched to the end, which is what earns their reward; the rest are closed or left alone.
    private const int ADVERTS_WATCHED_IN_FOUR = 3;
    private const int ADVERT_PATIENCE = 10 * FRAME_RATE;
    private const string ADVERT_PAGE = "Advert";

    // A fault begins on one frame in this many, and lasts from two seconds to a minute.
    private const int FRAMES_BETWEEN_FAULTS = 100 * FRAME_RATE;
    private const int SHORTEST_FAULT = 2 * FRAME_RATE;
    private const int LONGEST_FAULT = 60 * FRAME_RATE;

    // How long the main menu of a new start must have been on top for its memory to be measured.
    private const int SETTLING_FRAMES = 2 * FRAME_RATE;

    private static readonly TimeSpan s_HangingFrame = TimeSpan.FromSeconds(30);

    private static readonly (int Width, int Height)[] s_Sizes =
        [(360, 640), (540, 960), (1080, 1920), (1920, 1080), (1280, 720), (1, 1), (2000, 120), (90, 1600)];

    private static readonly string[] s_Texts =
    [
        "a", "Sand", " ", "0123456789", "ÄÖÜ ßçé", "Ωμέγα", "Привет", "🙂🔥", "\t", "'; DROP TABLE x; --",
        "..\\..//x",
    ];

    private readonly string m_Folder = Directory.CreateTempSubdirectory("trovel-monkey-").FullName;
    private readonly Random m_Random;

    // Faults draw from a source of their own, so that they change what the player meets and not what it does.
    private readonly Random m_FaultRandom;
    private readonly HeadlessRun m_Run;
    private readonly DiskRefusal m_Disk;
    private readonly CommunityServer? m_Server;
    private readonly ConcurrentQueue<LogEntry> m_Errors = new();
    private readonly Dictionary<string, int> m_TapsByButton = [];
    private readonly Timer m_Watchdog;
    private long m_FrameStartedAt;
    private IScreenView? m_TopScreen;
    private int m_TopSinceFrame;
    private int m_LastFrame;
    private int m_NextMemoryLine;
    private int m_MemorySamples;
    private int m_FaultEndsAt = -1;
    private SceneObject? m_Advert;
    private bool m_WatchesAdvert;
    private int m_AdvertSinceFrame;
    private bool m_HasMeasuredStart;

    public Monkey(int seed)
    {
        m_Random = new Random(seed);
        m_FaultRandom = new Random(~seed);
        var dataFolder = Path.Combine(m_Folder, "data");
        var host = new HeadlessHost(dataFolder) { RandomSeed = seed };
        m_Disk = new DiskRefusal(dataFolder);
        m_Run = new HeadlessRun(host, typeof(TrovelGame).Assembly, LoadGame.BOOT_SCENE) { FrameRate = FRAME_RATE };
        SettingsManagerBase.LoadSetting<SettingsManager>();
        Coverage.Know(SettingsManager.ScreenSettings.Screens.Keys);
        if (seed % 2 == 1)
            m_Server = new CommunityServer(Path.Combine(m_Folder, "server"), host.Clock);
        Coverage.Community = m_Server == null ? "community in the data folder" : "community server";
        Connect();
        TaskScheduler.UnobservedTaskException += (_, args) =>
            m_Errors.Enqueue(new LogEntry(LogLevel.Error, "A task failed unobserved", args.Exception));
        m_Watchdog = new Timer(_ => ExitIfHanging(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
    }

    public Coverage Coverage { get; } = new();

    private HeadlessHost Host => m_Run.Host;

    private static IScreenView? TopScreen => Scenes.Persistent.Roots.SelectMany(root => root.Components)
        .OfType<TrovelGame>().SingleOrDefault()?.Context?.SceneContext?.FrontEnd.GetTopOnStack();

    /// <returns>What went wrong, or null if nothing did.</returns>
    public string? Play(int frames)
    {
        m_LastFrame = frames;
        try
        {
            // Memory is first measured once the game has started and seen a few screens, then forty times in the run,
            // and every fourth is printed.
            m_NextMemoryLine = frames / 5;
            while (Coverage.Frames < frames)
            {
                if (Coverage.Frames >= m_NextMemoryLine)
                {
                    var line = Coverage.MeasureMemory();
                    if (m_MemorySamples++ % 4 == 0)
                        Console.WriteLine(line);
                    m_NextMemoryLine += Math.Max(1, frames / 40);
                }

                var stuck = Coverage.Frames - m_TopSinceFrame > QUIET_FRAMES;
                if (WatchesAdvert())
                    Step(FRAME_RATE / 2);
                else if (TopScreen is FirstTutorialScreen overlay && (stuck || m_Random.NextDouble() < TUTORIAL_SHARE))
                    FollowTutorial(overlay, mustAnswer: stuck);
                else if (stuck)
                    AskToGoBack();
                else
                    Act();
            }

            Coverage.MeasureMemory();
            if (Coverage.ResidentGrowth() is { } warning)
                Console.Error.WriteLine("Warning: " + warning);
            return Coverage.ManagedGrowth();
        }
        catch (GameFault fault)
        {
            return fault.Message;
        }
        catch (Exception exception)
        {
            return exception.ToString();
        }
        finally
        {
            LiftFaults();
        }
    }

    public void Dispose()
    {
        m_Watchdog.Dispose();
        m_Run.Dispose();
        m_Server?.Dispose();
        m_Disk.Lift();
        Directory.Delete(m_Folder, recursive: true);
    }

    private void Act()
    {
        var roll = m_Random.NextDouble();
        if (roll < 0.40)
            TapButton();
        else if (roll < 0.48)
            TapAnywhere();
        else if (roll < 0.62)
            Drag();
        else if (roll < 0.64)
            Pinch();
        else if (roll < 0.68)
            Wheel();
        else if (roll < 0.78)
            PressKey();
        else if (roll < 0.84)
            TypeText();
        else if (roll < 0.86)
            Resize();
        else if (roll < 0.87)
            Send(new InputEvent(InputKind.PointerLeave));
        else if (roll < 0.88)
            Tilt();
        else if (roll < 0.885)
            Sleep();
        else if (roll < 0.887)
            Close();
        else
            Step(m_Random.Next(20) == 0 ? m_Random.Next(1, 40 * FRAME_RATE) : m_Random.Next(1, 2 * FRAME_RATE));
    }

    private void TapButton()
    {
        var buttons = ReachableTargets().ToList();
        if (buttons.Count == 0)
        {
            Step();
            return;
        }

        // Weighing by how often each was tapped keeps the run from circling the first screens.
        var weights = buttons.Select(button => 1.0 / (1 + m_TapsByButton.GetValueOrDefault(NameOf(button)))).ToList();
        var pick = m_Random.NextDouble() * weights.Sum();
        var chosen = 0;
        while (chosen < buttons.Count - 1 && (pick -= weights[chosen]) > 0)
            chosen++;

        var name = NameOf(buttons[chosen]);
        m_TapsByButton[name] = m_TapsByButton.GetValueOrDefault(name) + 1;
        // Some things answer only to a run of taps.
        var taps = m_Random.Next(10) == 0 ? m_Random.Next(2, 10) : 1;
        Coverage.ButtonTaps += taps;
        var spot = SpotOf(buttons[chosen]);
        for (var tap = 0; tap < taps; tap++)
            Press(spot);
    }

    /// <summary>
    /// Where a finger would press the part: anywhere on it, as long as the press goes to the part itself. Its middle may
    /// hold a control of its own, as a tile that holds its name's field does.
    /// </summary>
    private Vector2 SpotOf(Component part)
    {
        var center = ScreenReader.CenterOf(part.RectTransform);
        if (TakesPress(part, center))
            return center;

        var frame = Placement.Of(part.Transform).BoundsOf(part.RectTransform.Rect);
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var spot = frame.Min + frame.Size * new Vector2(m_Random.NextSingle(), m_Random.NextSingle());
            if (TakesPress(part, spot))
                return spot;
        }

        return center;
    }

    /// <returns>Whether a press at the spot reaches the part before any control inside it.</returns>
    private static bool TakesPress(Component part, Vector2 spot)
    {
        if (PointerRouter.HitTest(spot) is not { } hit || !hit.Transform.IsChildOf(part.Transform))
            return false;

        for (var node = hit.Transform; node != part.Transform; node = node.Parent!)
        {
            if (node.SceneObject.Components.Any(other => other is IPointerClickHandler or IPointerDownHandler))
                return false;
        }

        return true;
    }

    private void TapAnywhere()
    {
        Coverage.OtherTaps++;
        Press(RandomPoint());
    }

    private void Press(Vector2 position)
    {
        Send(new InputEvent(InputKind.PointerDown) { Position = position });
        Send(new InputEvent(InputKind.PointerUp) { Position = position });
    }

    private void Drag()
    {
        Coverage.Drags++;
        Trace(RandomPoint(), RandomPoint(), m_Random.Next(2, 90));
    }

    private void Trace(Vector2 from, Vector2 to, int frames)
    {
        Send(new InputEvent(InputKind.PointerDown) { Position = from });
        for (var frame = 1; frame <= frames; frame++)
            Send(new InputEvent(InputKind.PointerMove) { Position = Vector2.Lerp(from, to, (float)frame / frames) });

        Send(new InputEvent(InputKind.PointerUp) { Position = to });
    }

    private void Pinch()
    {
        Coverage.Drags++;
        var (first, second) = (RandomPoint(), RandomPoint());
        Host.Send(new InputEvent(InputKind.PointerDown) { Position = first, PointerId = 0 });
        Send(new InputEvent(InputKind.PointerDown) { Position = second, PointerId = 1 });
        for (var frame = 0; frame < 20; frame++)
        {
            Host.Send(new InputEvent(InputKind.PointerMove) { Position = first += RandomStep(), PointerId = 0 });
            Send(new InputEvent(InputKind.PointerMove) { Position = second += RandomStep(), PointerId = 1 });
        }

        Host.Send(new InputEvent(InputKind.PointerUp) { Position = first, PointerId = 0 });
        Send(new InputEvent(InputKind.PointerUp) { Position = second, PointerId = 1 });
    }

    private void Wheel()
    {
        var position = RandomPoint();
        Send(new InputEvent(InputKind.PointerMove) { Position = position });
        Send(new InputEvent(InputKind.Wheel) { Position = position, Wheel = m_Random.Next(-6, 7) / 2f });
    }

    private void PressKey()
    {
        Coverage.Keys++;
        var keys = Enum.GetValues<Key>();
        var key = m_Random.NextDouble() < 0.5 ? Key.Back : keys[m_Random.Next(1, keys.Length)];
        if (key == Key.Back)
            Coverage.BackKeys++;
        if (key == Key.Paste)
            Host.Clipboard = RandomText();

        Send(new InputEvent(InputKind.KeyDown) { Key = key, Shift = m_Random.Next(4) == 0 });
        Step(key is Key.Left or Key.Right or Key.Up or Key.Down ? m_Random.Next(1, 3 * FRAME_RATE) : 0);
        Send(new InputEvent(InputKind.KeyUp) { Key = key });
    }

    private void TypeText()
    {
        if (!Host.TextEntryActive)
        {
            TapButton();
            return;
        }

        Coverage.Texts++;
        Send(new InputEvent(InputKind.Text) { Text = RandomText() });
        if (m_Random.Next(3) == 0)
            Send(new InputEvent(InputKind.KeyDown) { Key = Key.Enter });
    }

    private void Resize()
    {
        Coverage.Resizes++;
        Host.SurfaceSize = m_Random.Next(4) == 0
            ? (m_Random.Next(1, 2400), m_Random.Next(1, 2400))
            : s_Sizes[m_Random.Next(s_Sizes.Length)];
        Step();
    }

    private void Tilt()
    {
        Coverage.Tilts++;
        var angle = m_Random.NextSingle() * MathF.Tau;
        Host.Tilt = m_Random.Next(4) == 0 ? null : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        Step();
    }

    /// <summary>Lets the clock jump, by a minute to a few days, as when the machine has slept.</summary>
    private void Sleep()
    {
        Coverage.Sleeps++;
        Host.Clock.Advance(TimeSpan.FromMinutes(Math.Pow(m_Random.NextDouble(), 3) * 5000 + 1));
        Step();
    }

    /// <summary>Closes the window, whatever the game was doing, and starts it again.</summary>
    private void Close()
    {
        Relaunch();
        Step();
    }

    private void AskToGoBack()
    {
        var stuck = m_TopScreen;
        for (var frame = 0; frame < ANSWER_FRAMES && m_TopScreen == stuck; frame += FRAME_RATE)
        {
            Coverage.Keys++;
            Coverage.BackKeys++;
            Send(new InputEvent(InputKind.KeyDown) { Key = Key.Back });
            Send(new InputEvent(InputKind.KeyUp) { Key = Key.Back });
            Step(FRAME_RATE - 2);
        }

        if (m_TopScreen == stuck)
        {
            throw new GameFault($"The game stopped answering: {NameOf(stuck)} stayed on top for " +
                $"{ANSWER_FRAMES / FRAME_RATE} s of pressing the back key.");
        }
    }

    /// <summary>
    /// Does what the tutorial asks, as a player would. The overlay lets nothing else through, the back key included,
    /// so a tutorial that stays on one step while it is done has stopped answering.
    /// </summary>
    private void FollowTutorial(FirstTutorialScreen overlay, bool mustAnswer)
    {
        var step = TutorialStep.Read(overlay);
        var frames = 0;
        do
        {
            var started = Coverage.Frames;
            Coverage.TutorialSteps++;
            Do(step);
            Step(FRAME_RATE / 2);
            if (!ReferenceEquals(m_TopScreen, overlay) || TutorialStep.Read(overlay) != step)
            {
                m_TopSinceFrame = Coverage.Frames;
                return;
            }

            frames += Coverage.Frames - started;
        }
        while (mustAnswer && frames < ANSWER_FRAMES && Coverage.Frames < m_LastFrame);

        if (mustAnswer && Coverage.Frames < m_LastFrame)
        {
            throw new GameFault($"The game stopped answering: the tutorial stayed on \"{step.Name}\" for " +
                $"{ANSWER_FRAMES / FRAME_RATE} s of doing it.");
        }
    }

    private void Do(TutorialStep step)
    {
        switch (step.Asked)
        {
            case TutorialStep.Kind.Tap:
                Press(ScreenReader.CenterOf(step.From!));
                break;
            case TutorialStep.Kind.Trace:
                Trace(ScreenReader.CenterOf(step.From!), ScreenReader.CenterOf(step.To!), TRACE_FRAMES);
                break;
            case TutorialStep.Kind.Hold:
                var spot = ScreenReader.CenterOf(step.From!);
                Send(new InputEvent(InputKind.PointerDown) { Position = spot });
                Step(HOLD_FRAMES);
                Send(new InputEvent(InputKind.PointerUp) { Position = spot });
                break;
            case TutorialStep.Kind.Drop:
                var frame = Placement.Of(step.From!).BoundsOf(step.From!.Rect);
                Press(frame.Min + frame.Size * new Vector2(m_Random.NextSingle(), m_Random.NextSingle()) * 0.9f
                    + frame.Size * 0.05f);
                break;
            default:
                Step(FRAME_RATE);
                break;
        }
    }

    /// <returns>Whether an advert covers the game and the monkey means to wait until it has run out.</returns>
    private bool WatchesAdvert()
    {
        var advert = Scenes.Persistent.Roots.FirstOrDefault(root => root.ActiveInHierarchy
            && root.Transform.Children.Any(child => child.SceneObject.Name == ADVERT_PAGE));
        if (advert != m_Advert)
        {
            (m_Advert, m_AdvertSinceFrame) = (advert, Coverage.Frames);
            m_WatchesAdvert = advert != null && m_Random.Next(4) < ADVERTS_WATCHED_IN_FOUR;
            if (m_WatchesAdvert)
                Coverage.AdvertsWatched++;
        }

        return m_WatchesAdvert && advert != null && Coverage.Frames - m_AdvertSinceFrame < ADVERT_PATIENCE;
    }

    private static IEnumerable<Component> ReachableTargets() => Scenes.AllRoots
        .Where(root => root.ActiveInHierarchy)
        .SelectMany(root => root.GetComponentsInChildren<Component>())
        .Where(part => part is IPointerClickHandler or IPointerDownHandler && IsReachable(part));

    private static bool IsReachable(Component part)
    {
        if (part is Control { AcceptsInput: false } || !part.IsRunning)
            return false;

        var placement = Placement.Of(part.Transform);
        var center = ScreenReader.CenterOf(part.RectTransform);
        return placement.Alpha > 0 && placement.Clip.Contains(center)
            && PointerRouter.HitTest(center) is { } hit && hit.Transform.IsChildOf(part.Transform);
    }

    private Vector2 RandomPoint() => new(m_Random.NextSingle() * Display.Width, m_Random.NextSingle() * Display.Height);

    private Vector2 RandomStep() => new(m_Random.Next(-30, 31), m_Random.Next(-30, 31));

    private string RandomText() => m_Random.Next(8) == 0
        ? new string((char)m_Random.Next('!', 0x3000), m_Random.Next(1, 300))
        : s_Texts[m_Random.Next(s_Texts.Length)];

    private static string NameOf(Component part) => PathOf(part.Transform);

    private static string NameOf(IScreenView? screen) => screen?.GetType().Name ?? "no screen";

    private static string PathOf(Transform node) =>
        node.Parent == null ? node.SceneObject.Name : $"{PathOf(node.Parent)}/{node.SceneObject.Name}";

    private void Send(InputEvent inputEvent)
    {
        Host.Send(inputEvent);
        Step();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames && Coverage.Frames < m_LastFrame; i++)
        {
            ChangeFaults();
            Host.Draws = Coverage.Frames % DRAW_EVERY == 0;
            Interlocked.Exchange(ref m_FrameStartedAt, Stopwatch.GetTimestamp());
            m_Run.Step();
            Interlocked.Exchange(ref m_FrameStartedAt, 0);
            Coverage.Frames++;

            if (m_Errors.TryDequeue(out var error))
                throw new GameFault($"The game logged an error: {error.Exception?.ToString() ?? error.Message}");

            FollowTopScreen();
            if (Application.QuitRequested)
                Relaunch();
        }
    }

    private void FollowTopScreen()
    {
        var top = TopScreen;

        // The workers of a start are busy for a while after the main menu shows, with buffers that they soon drop. Once
        // another screen has been on top, the start is no longer like the others.
        if (top is not (MainMenuScreen or LoadingScreen or null))
            m_HasMeasuredStart = true;
        if (top is MainMenuScreen && top == m_TopScreen && !m_HasMeasuredStart
            && Coverage.Frames - m_TopSinceFrame >= SETTLING_FRAMES)
        {
            m_HasMeasuredStart = true;
            Coverage.MeasureStart();
        }

        if (top == m_TopScreen)
            return;

        m_TopScreen = top;
        m_TopSinceFrame = Coverage.Frames;
        if (top != null)
            Coverage.Reach(NameOf(top));
    }

    private void Relaunch()
    {
        Coverage.Restarts++;
        m_HasMeasuredStart = false;
        m_Run.Restart();
        Connect();
    }

    /// <summary>Readies a run of the game before its first frame, as a player who shares a server has set it up.</summary>
    private void Connect()
    {
        SettingsManagerBase.LoadSetting<SettingsManager>();
        if (m_Server != null)
            SettingsManager.CommunitySettings.ServerUrl = m_Server.Address.ToString();

        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Info)
                return;

            if (m_Disk.InForce && m_Disk.Explains(entry))
                Coverage.NoticeRefusal(entry.Level == LogLevel.Error);
            else if (entry.Level == LogLevel.Error)
                m_Errors.Enqueue(entry);
        };
    }

    /// <summary>Begins a fault of the disk or of the community's server now and then, and ends it after a while.</summary>
    private void ChangeFaults()
    {
        if (m_FaultEndsAt >= 0)
        {
            if (Coverage.Frames < m_FaultEndsAt)
                m_Disk.Renew();
            else
                LiftFaults();
            return;
        }

        if (m_FaultRandom.Next(FRAMES_BETWEEN_FAULTS) != 0)
            return;

        m_FaultEndsAt = Coverage.Frames + m_FaultRandom.Next(SHORTEST_FAULT, LONGEST_FAULT);
        if (m_Server != null && m_FaultRandom.Next(2) == 0)
        {
            Coverage.CommunityFaults++;
            var kinds = Enum.GetValues<CommunityServer.FaultKind>();
            m_Server.Begin(kinds[m_FaultRandom.Next(kinds.Length)]);
        }
        else
        {
            Coverage.DiskFaults++;
            m_Disk.Begin(diskFull: m_FaultRandom.Next(2) == 0);
        }
    }

    private void LiftFaults()
    {
        m_FaultEndsAt = -1;
        m_Disk.Lift();
        if (m_Server != null)
        {
            m_Server.Lift();
            Coverage.FailedRequests = m_Server.Failed;
        }
    }

    private void ExitIfHanging()
    {
        var started = Interlocked.Read(ref m_FrameStartedAt);
        if (started == 0 || Stopwatch.GetElapsedTime(started) < s_HangingFrame)
            return;

        Console.Error.WriteLine($"Frame {Coverage.Frames + 1} has not ended in {s_HangingFrame.TotalSeconds} s.");
        Environment.Exit(1);
    }

    private sealed class GameFault(string message) : Exception(message);
}
