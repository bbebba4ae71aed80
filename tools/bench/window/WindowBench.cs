/*
 * Drives the game through a fixed course and prints what its frames cost. Run creates the bench
 * and turns the outcome into an exit code, while Play goes through the stages in order: start,
 * main menu, new canvas, choice of template, warm-up and measured play. The game's frames all pass
 * through RunFrame, which files its figures under m_Activity once m_Measuring is set. Input is
 * queued on m_Window first and read by the game in a later RunFrame, so every press or release
 * needs a frame after it.
 */
using System.Diagnostics;
using Haldmere.Settings;
using Orvane.Desktop;
using Orvane.Framework.Screens;
using Orvane.Game;
using Orvane.Game.Gui;
using Orvane.Gameplay;
using Orvane.Headless;

namespace Orvane.Bench;

/// <summary>
/// Plays in the real window on the current display, as a player past the tutorial: from the start to the main menu,
/// then onto a new canvas that holds the busiest template, painting and bombing it while the frames are timed.
/// </summary>
internal sealed class WindowBench : IDisposable
{
    /// <summary>
    /// These three are the keys of m_Records as well as the headings printed above each report.
    /// </summary>
    private const string ALL = "all frames of play";
    private const string PAINTING = "the frames of painting";
    private const string BOMBING = "the frames of dropping bombs";

    private const float FRAME_TIME = 1f / 120;
    /// <summary>
    /// One simulated second at FRAME_TIME, run before a template is timed.
    /// </summary>
    private const int SETTLING_FRAMES = 120;
    private const int ROUNDS = 3;
    private const int FRAMES_A_ROUND = 240;

    /// <summary>
    /// PlayFor splits its span into four turns, so each turn gets one second of warm-up.
    /// </summary>
    private static readonly TimeSpan s_WarmUp = TimeSpan.FromSeconds(4);
    /// <summary>
    /// The length of one turn in measured play: PlayFor gets four times this, 20 seconds in all.
    /// </summary>
    private static readonly TimeSpan s_Stretch = TimeSpan.FromSeconds(5);
    /// <summary>
    /// Applies to each wait on its own, not to the whole run.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A new, empty folder, so the game finds no earlier player data. Dispose deletes it.
    /// </summary>
    private readonly string m_DataFolder = Directory.CreateTempSubdirectory("trovel-bench-").FullName;
    private readonly DesktopHost m_Desktop;
    private readonly ScriptedWindow m_Window;
    private readonly MainLoop m_Loop;
    private readonly FramePacer m_Pacer = new();
    /// <summary>
    /// The fixed seed gives the bombs the same sequence of cells in each run.
    /// </summary>
    private readonly Random m_Random = new(1);
    private readonly Dictionary<string, FrameRecord> m_Records =
        new[] { ALL, PAINTING, BOMBING }.ToDictionary(activity => activity, _ => new FrameRecord());
    private bool m_Measuring;
    private int m_Errors;
    /// <summary>
    /// Paint and Bomb set this before their first frame. It must not be ALL while measuring, or
    /// RunFrame would add the frame twice to the same record.
    /// </summary>
    private string m_Activity = ALL;

    private WindowBench()
    {
        m_Desktop = new DesktopHost { DataFolder = m_DataFolder };
        m_Window = new ScriptedWindow(m_Desktop);
        // The loop gets the wrapper and not the desktop host, or the scripted input and the
        // timestamps would be bypassed.
        m_Loop = new MainLoop(m_Window, typeof(TrovelGame).Assembly, LoadGame.BOOT_SCENE);

        // As in a player's game, whose frames it measures.
        Log.KeepsInformation = false;
        Log.Written += entry =>
        {
            // Interlocked, so that no count is lost if entries are written on several threads.
            if (entry.Level == LogLevel.Error)
                Interlocked.Increment(ref m_Errors);
        };
    }

    /// <summary>
    /// Null until the TrovelGame component exists and has its context, which is what Play waits for
    /// first.
    /// </summary>
    private static TrovelGameContext? Context =>
        Scenes.Persistent.Roots.SelectMany(root => root.Components).OfType<TrovelGame>().SingleOrDefault()?.Context;

    private static IScreenView? TopScreen => Context?.SceneContext?.FrontEnd.GetTopOnStack();

    private static bool IsChangingScreens =>
        Scenes.AllRoots.Any(root => root.GetComponentInChildren<InputBlocker>() != null);

    /// <param name="template">The name of the template to play on, or null for the busiest.</param>
    public static int Run(string? template)
    {
        using var bench = new WindowBench();
        try
        {
            bench.Play(template);
            if (bench.m_Errors == 0)
                return 0;

            // An error is printed where it happens, and its cost is in the figures.
            Console.Error.WriteLine($"The game logged {bench.m_Errors} errors.");
            return 1;
        }
        catch (Exception failure) when (failure is TimeoutException or ArgumentException)
        {
            // A wait that ran out and a closed window arrive as TimeoutException, an unknown
            // template as ArgumentException. Other exceptions pass through with their stack trace,
            // after the bench is disposed.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    public void Dispose()
    {
        // The loop goes before the window it runs on, and the folder last, when neither needs its
        // files.
        m_Loop.Dispose();
        m_Desktop.Dispose();
        Directory.Delete(m_DataFolder, recursive: true);
    }

    private void Play(string? template)
    {
        using var process = Process.GetCurrentProcess();
        RunUntil(() => Context != null, "the game");
        // Set before the wait for the main menu, as the course below has no steps for a tutorial.
        Context!.ComponentLocator.Require<User>().Data.TutorialUserData.IsFirstTutorialCompleted = true;
        RunUntil(IsAtMainMenu, "the main menu");
        // Counted from the start of the process, so loading the runtime and opening the window are
        // included.
        var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        Console.WriteLine(FormattableString.Invariant($"  from the process's start to the main menu: {seconds:F2} s"));

        Tap(ScreenReader.CenterOf(((MainMenuScreen)TopScreen!).TrovelSimulationButton.RectTransform));
        RunUntil(() => TopScreen is SimulationScreen && !IsChangingScreens, "a new canvas");
        var screen = (SimulationScreen)TopScreen!;
        var engine = Context.SceneContext!.ComponentLocator.Get<SimulationEngine>()!;
        Console.WriteLine("  the simulation of each template:");
        // FindTemplate leaves the last template it timed in this same world, so the chosen one has
        // to be loaded after it returns.
        engine.Load(FindTemplate(engine.World, template));

        PlayFor(s_WarmUp, screen);
        // Set only after the warm-up, which keeps first-time costs such as compiling methods
        // largely out of the records.
        m_Measuring = true;
        var watch = Stopwatch.StartNew();
        PlayFor(4 * s_Stretch, screen);
        // Wall time includes the pacer's sleep, so this rate is held near the target even when the
        // frames themselves take far less.
        var rate = m_Records[ALL].Count / watch.Elapsed.TotalSeconds;
        Console.WriteLine(FormattableString.Invariant($"  {rate:F0} frames a second of {Application.TargetFrameRate}"));
        foreach (var (activity, record) in m_Records)
        {
            Console.WriteLine($"  {activity}:");
            foreach (var line in record.Report())
                Console.WriteLine($"    {line}");
        }

        // Process keeps the figures it has read, so without this the memory could be that of an
        // earlier moment. The shift turns bytes into MB: 300,000,000 gives 286.
        process.Refresh();
        var (resident, peak) = (process.WorkingSet64 >> 20, process.PeakWorkingSet64 >> 20);
        Console.WriteLine($"  resident memory: {resident} MB at the end, {peak} MB at most");
    }

    /// <summary>
    /// The screen is tested first: a top screen exists only where Context does, which makes the
    /// later use of Context valid.
    /// </summary>
    private static bool IsAtMainMenu() => TopScreen is MainMenuScreen && Scenes.Find(MainScene.NAME) != null
        && !Context!.JobProcessor.IsRunning() && !IsChangingScreens;

    /// <summary>
    /// The shipped canvas of that name, or else the one whose simulation costs the most a frame, timed on the game's
    /// world between frames. Only the one that is played stays in memory, as in the game.
    /// </summary>
    private ParticleGridSave FindTemplate(ParticleWorld world, string? name)
    {
        // Starting at -1 lets the first template win whatever its time. A null asset afterwards
        // means that nothing matched.
        var busiest = (Name: "", Milliseconds: -1.0, Asset: (AssetReference?)null);
        foreach (var template in SettingsManager.TemplatesSettings.SlotTemplates)
        {
            world.Grid.Load(ReadGrid(template.ParticleGridSaveData));
            var milliseconds = TimeSimulation(world);
            Console.WriteLine(FormattableString.Invariant($"    {template.SlotName}: {milliseconds:F3} ms a frame"));
            // A given name only changes which template is kept, as all are timed and printed
            // either way. Without one, a tie stays with the earlier template.
            if (name == null ? milliseconds > busiest.Milliseconds : template.SlotName == name)
                busiest = (template.SlotName, milliseconds, template.ParticleGridSaveData);
        }

        if (busiest.Asset == null)
            throw new ArgumentException($"No template is named {name}.");

        Console.WriteLine($"  playing on {busiest.Name}");
        // Read a second time, since only the reference was kept. The collection that follows frees
        // the grids of the other templates before play is measured.
        var grid = ReadGrid(busiest.Asset!);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return grid;
    }

    private ParticleGridSave ReadGrid(AssetReference asset)
    {
        // The game's frames go on while the grid loads, and Result is read only once the loading
        // is complete.
        var loading = PackagedGrid.Read(asset);
        RunUntil(() => loading.IsCompleted, asset.Address);
        return loading.Result;
    }

    /// <summary>The fastest of a few rounds, as other work on the machine only ever adds to a round.</summary>
    private static double TimeSimulation(ParticleWorld world)
    {
        // Runs on through settling and all rounds without a jump, up to 7 simulated seconds after
        // 840 steps.
        var realTime = 0f;
        for (var frame = 0; frame < SETTLING_FRAMES; frame++)
            world.Step(FRAME_TIME, realTime += FRAME_TIME);

        var fastest = double.MaxValue;
        for (var round = 0; round < ROUNDS; round++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var frame = 0; frame < FRAMES_A_ROUND; frame++)
                world.Step(FRAME_TIME, realTime += FRAME_TIME);
            // A round's mean for one step: 600 ms over 240 frames is 2.5 ms.
            fastest = Math.Min(fastest, Stopwatch.GetElapsedTime(start).TotalMilliseconds / FRAMES_A_ROUND);
        }

        return fastest;
    }

    /// <summary>Takes turns at painting water, dropping bombs, painting fire and dropping bombs.</summary>
    private void PlayFor(TimeSpan span, SimulationScreen screen)
    {
        var quarter = span / 4;
        screen.SetMaterial(new MaterialSettingsID("Water"));
        Paint(quarter, screen);
        screen.SetBombMaterial();
        Bomb(quarter, screen);
        screen.SetMaterial(new MaterialSettingsID("Fire"));
        Paint(quarter, screen);
        screen.SetBombMaterial();
        Bomb(quarter, screen);
    }

    private void Paint(TimeSpan span, SimulationScreen screen)
    {
        m_Activity = PAINTING;
        var watch = Stopwatch.StartNew();
        var (from, to) = (CellOnScreen(screen, 10, 300), CellOnScreen(screen, 170, 300));
        m_Window.Send(new InputEvent(InputKind.PointerDown) { Position = from });
        for (var frame = 0; watch.Elapsed < span; frame++)
        {
            // Back and forth along the top, once a second.
            var along = MathF.Abs(frame % 120 / 60f - 1);
            // The factor is 1 at frame 0, which is the right end, 0 at frame 60, the left end, and
            // 0.5 at frame 90, column 90. It follows the frame count and not the clock, so slow
            // frames slow the stroke.
            m_Window.Send(new InputEvent(InputKind.PointerMove) { Position = Vector2.Lerp(from, to, along) });
            RunFrame();
        }

        // The extra frame lets the game read the release before the next turn changes the
        // material.
        m_Window.Send(new InputEvent(InputKind.PointerUp) { Position = from });
        RunFrame();
    }

    private void Bomb(TimeSpan span, SimulationScreen screen)
    {
        m_Activity = BOMBING;
        var watch = Stopwatch.StartNew();
        for (var frame = 0; watch.Elapsed < span; frame++)
        {
            // A bomb falls on every twentieth count. The press takes a frame of its own, so 20
            // counts run 21 frames.
            if (frame % 20 == 0)
            {
                // Next leaves out its upper bound, so columns run from 10 to 169 and rows from 200
                // to 309.
                var cell = CellOnScreen(screen, m_Random.Next(10, 170), m_Random.Next(200, 310));
                m_Window.Send(new InputEvent(InputKind.PointerDown) { Position = cell });
                RunFrame();
                m_Window.Send(new InputEvent(InputKind.PointerUp) { Position = cell });
            }

            RunFrame();
        }
    }

    private static Vector2 CellOnScreen(SimulationScreen screen, int x, int y)
    {
        var picture = screen.GetCanvasTutorial().RectTransform;
        // The half aims at the middle of a cell, not at its corner, where rounding could pick a
        // neighbour.
        var local = picture.Rect.Min + new Vector2(x + 0.5f, y + 0.5f) * CanvasSetup.Density;
        return Camera.Current.SceneToScreen(picture.TransformPoint(new Vector3(local, 0)));
    }

    private void Tap(Vector2 position)
    {
        m_Window.Send(new InputEvent(InputKind.PointerDown) { Position = position });
        // Puts the press and the release into separate frames.
        RunFrame();
        m_Window.Send(new InputEvent(InputKind.PointerUp) { Position = position });
        RunFrame();
    }

    private void RunUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        // The condition is tested before each frame, so one that already holds runs none.
        while (!condition())
        {
            if (watch.Elapsed > s_Patience)
                throw new TimeoutException($"Waited in vain for {what}.");
            RunFrame();
        }
    }

    private void RunFrame()
    {
        // Thrown as a TimeoutException because Run catches that type and ends with a message and
        // exit code 1.
        if (m_Desktop.CloseRequested)
            throw new TimeoutException("The window was closed.");

        // Both counters only grow, whatever is collected, so their difference is what the frame
        // allocated. The total for all threads is approximate unless a precise one is asked for.
        var (mainThread, allThreads) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes());
        // A collection of an older generation also counts for generation 0, so this covers them
        // all.
        var collections = GC.CollectionCount(0);
        var start = Stopwatch.GetTimestamp();
        m_Loop.RunFrame();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var parts = m_Window.PartsSince(start);
        (mainThread, allThreads) = (GC.GetAllocatedBytesForCurrentThread() - mainThread,
            GC.GetTotalAllocatedBytes() - allThreads);
        collections = GC.CollectionCount(0) - collections;

        // Taken first, as the records allocate too.
        if (m_Measuring)
        {
            m_Records[ALL].Add(milliseconds, parts, mainThread, allThreads, collections);
            m_Records[m_Activity].Add(milliseconds, parts, mainThread, allThreads, collections);
        }

        // Sleeps outside the timed part, so waiting for the next frame never counts as frame time.
        m_Pacer.SleepUntilNextFrame(Application.TargetFrameRate);
    }
}
