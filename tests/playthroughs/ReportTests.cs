/*
 * Plays through menus, canvases and dialogs and compares what the analytics and attribution
 * services were told with exact lists. Each service call ends up as one JSON line in a journal
 * file; Journal drains the background queue and reads the lines back, and Reports turns one
 * service's entries into short texts in the order of the calls. A test calls Ready first when it
 * needs the analytics service to be listening. The last two tests call the providers and the
 * analytics client directly, to check limits, value types and the trimming of the journal.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Game.Analytics.Provider;
using Gui;
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Platform.Services;

namespace Orvane.Playthroughs;

/// <summary>What the game tells the outside services, as the journal in the data folder has it.</summary>
public sealed partial class ReportTests
{
    /// <summary>
    /// These must equal the service names in the journal, or Reports would find no entries and
    /// return an empty list.
    /// </summary>
    internal const string ANALYTICS = "analytics";
    internal const string ATTRIBUTION = "attribution";

    [Fact]
    public void APlayThroughReachesBothServicesInOrderAndNeverNamesThePlayer()
    {
        // The two seconds spent here come back below as Last_screen_time=2 for the main menu.
        using var game = Ready(Playthrough.PastTutorial()).Wait(2);
        var heavy = Playthrough.Tool("Heavy");

        game.Tap("New canvas").At<SimulationScreen>().Wait(3);
        game.Drag(Playthrough.Cell(40, 200), Playthrough.Cell(140, 200), frames: 10).Pick("Heavy");
        game.Tap(Playthrough.Cell(90, 250)).Tap("View").Tap("Speed").Wait(1).OpenTools();
        // The counts are read after the painting and before the refill, because the ad report
        // carries what was left when the refill was asked for. Only enabled bombs with limited
        // points are listed, in the order of the settings.
        var bombPoints = string.Join(", ", SettingsManager.Bombs.All
            .Where(bomb => bomb.Enabled && !bomb.PointSettings.Unlimited)
            .Select(bomb => $"{bomb.Name}={game.User.Data.ToolsData.GetPoints(bomb.ToolID)!.Count}"));
        game.Tap("Refill").Wait(6).At<MaterialRefilledScreen>();

        // These user properties are sent each time the player leaves the canvas. The time adds up
        // over visits: 3 seconds at first, then 4 after one more second of simulation.
        string[] leaveCanvas = ["Session_counter=1", "Game_counter=1", "Total_time_in_simulation=3"];
        // Times are whole seconds. Time_to_refill appears as "(seconds)" only if it lies between
        // 200 and 300; another value stays in the text and fails the comparison.
        string[] events =
        [
            "Button_clicked: Name=Menu_new_canvas",
            "Game_screen_view: Screen_name=Simulation, Last_screen_name=MainMenu, Last_screen_time=2",
            "Material_used: Material_id=1, Material_name=Sand, Used_quantity=11, Remaining_quantity=-1",
            "Game_screen_view: Screen_name=MaterialMenu, Last_screen_name=Simulation, Last_screen_time=3",
            "Game_screen_view: Screen_name=Simulation, Last_screen_name=MaterialMenu, Last_screen_time=0",
            "Toggle_changed: Name=Visual_mode_thermal, Value=True",
            "Toggle_changed: Name=Simulation_pause, Value=False",
            $"Material_used: Material_id={heavy.ToolID}, Material_name=Heavy, Used_quantity=1, Remaining_quantity=24",
            "Game_screen_view: Screen_name=MaterialMenu, Last_screen_name=Simulation, Last_screen_time=1",
            "Game_ad_impression: Ad_type=RewardedVideo, Ad_placement=Selection, "
                + $"Last_material_id={heavy.ToolID}, Last_material_name=Heavy, Last_material_quantity=24, "
                + $"Time_to_refill=(seconds), {bombPoints}",
            "Button_clicked: Name=Tools_refill",
            "Game_screen_view: Screen_name=Refilled, Last_screen_name=MaterialMenu, Last_screen_time=5",
        ];
        // The analytics service gets the same events with the user properties between them, while
        // the attribution service gets the events alone. Each time the canvas is left, the
        // properties come just ahead of Material_used, so the list of events is cut before its
        // entries 2 and 7.
        string[] analytics =
        [
            "Session_counter=1", "Game_counter=1", "Total_time_in_simulation=0",
            .. events[..2],
            .. leaveCanvas,
            .. events[2..7],
            .. leaveCanvas[..2], "Total_time_in_simulation=4",
            .. events[7..],
        ];
        Assert.Equal(analytics, Reports(game, ANALYTICS));
        Assert.Equal(events, Reports(game, ATTRIBUTION));

        var journal = File.ReadAllText(JournalPath(game));
        var userId = PlayerIdentity.GetUserId();
        // The attribution service was given a user, so the checks that follow are made on a run in
        // which the id was really in use.
        Assert.Contains(Journal(game), entry => entry is { Service: ATTRIBUTION, Call: "user" });
        Assert.DoesNotContain(userId, journal);
        Assert.DoesNotContain(Log.Entries, line => $"{line.Message}{line.Exception}".Contains(userId));
        // An empty log would pass the check above without proving anything.
        Assert.NotEmpty(Log.Entries);
    }

    [Fact]
    public void EveryWayIntoASimulationCountsAGame()
    {
        using var game = Ready(Playthrough.PastTutorial());
        game.Tap("New canvas").At<SimulationScreen>().Drag(Playthrough.Cell(40, 200), Playthrough.Cell(140, 200));
        // The canvas is saved first so that slot 0 has something to load. The four games expected
        // are the new canvas, the loaded slot, the cleared canvas and the template.
        game.SaveInto(0).Tap("Load").At<LoadSlotsScreen>().TapSlot(0).At<SimulationScreen>();
        game.OpenTools().Tap("Clear all").Wait(0.5).Tap("Menu").At<SaveSlotsScreen>().Tap("Leave without saving");
        game.At<MainMenuScreen>().Tap("Templates").At<TemplatesScreen>().TapSlot(0).At<SimulationScreen>();

        // The counter is sent again with the same value whenever a canvas is left, so repeats are
        // dropped and only the order of new values counts.
        Assert.Equal(
            ["Game_counter=1", "Game_counter=2", "Game_counter=3", "Game_counter=4"],
            Reports(game, ANALYTICS).Where(report => report.StartsWith("Game_counter", StringComparison.Ordinal))
                .Distinct());
    }

    [Fact]
    public void ASwitchIsReportedWithTheStateThatItWasSwitchedTo()
    {
        using var game = Ready(Playthrough.PastTutorial()).Tap("options").At<OptionsScreen>();
        // Music starts switched on, so its first tap reports False and its second True; tilt
        // starts off and reports True.
        game.Tap("Music").Tap("Music").Tap("Tilt gravity");

        Assert.Equal(
            [
                "Button_clicked: Name=Menu_options",
                "Game_screen_view: Screen_name=Options, Last_screen_name=MainMenu, Last_screen_time=0",
                "Toggle_changed: Name=Options_music, Value=False",
                "Toggle_changed: Name=Options_music, Value=True",
                "Toggle_changed: Name=Options_tilt, Value=True",
            ],
            Reports(game, ATTRIBUTION));
    }

    [Fact]
    public void TheRateUsDialogReportsEachStarAndHowItWasClosed()
    {
        using var game = Ready(Playthrough.PastTutorial()).Tap("New canvas").At<SimulationScreen>();
        game.Skip(TimeSpan.FromSeconds(121)).OpenTools().Tap(game.ButtonOf("Sand")).At<RateUsScreen>();
        game.Tap("Star 5").Tap("Star 2").Tap("Rate").At<SimulationScreen>();
        Messages.Publish(ChannelId.MATERIAL_CHANGED_TEST);
        game.At<RateUsScreen>().Tap("Star 4").Tap("Later").At<SimulationScreen>();

        // The return to the simulation is reported before the button that caused it, for "Rate"
        // and "Later" alike. Everything ahead of the first mention of RateUs is skipped, so the
        // steps that lead to the dialog don't matter here.
        Assert.Equal(
            [
                "Game_screen_view: Screen_name=RateUs, Last_screen_name=Simulation, Last_screen_time=0",
                "Button_clicked: Name=RateUsStar5",
                "Button_clicked: Name=RateUsStar2",
                "Game_screen_view: Screen_name=Simulation, Last_screen_name=RateUs, Last_screen_time=0",
                "Button_clicked: Name=RateUsClicked",
                "Game_screen_view: Screen_name=RateUs, Last_screen_name=Simulation, Last_screen_time=0",
                "Button_clicked: Name=RateUsStar4",
                "Game_screen_view: Screen_name=Simulation, Last_screen_name=RateUs, Last_screen_time=0",
                "Button_clicked: Name=RateUsLater",
            ],
            Reports(game, ATTRIBUTION).SkipWhile(report => !report.Contains("RateUs", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheAnalyticsServiceGetsTextsAndAtMost25AndTheAttributionServiceAllThatAreNotEmpty()
    {
        using var game = Ready(Playthrough.PastTutorial());
        var context = Scenes.Persistent.Roots.SelectMany(root => root.Components).OfType<TrovelGame>().Single().Context;
        var provider = new MultiAnalyticsProvider([new FirebaseAnalyticsProvider(), new AppsFlyerAnalyticsProvider("")]);
        provider.Initialize(context);
        // Whatever the game has queued must be written before the journal is deleted, or it would
        // turn up in the new journal among this test's own entries.
        BackgroundQueue.Drain();
        File.Delete(JournalPath(game));

        // Each value is the number in its key, P7 being 7, so the expected text can be built from
        // the key alone. Of P0 to P29 the analytics service keeps P0 to P24.
        var many = Enumerable.Range(0, 30).ToDictionary(index => $"P{index}", object (index) => index);
        provider.SendEvent("Many", many);
        // The empty text sets the services apart: analytics reports it as "Text=", attribution
        // leaves the parameter out.
        provider.SendEvent("Kinds", new Dictionary<string, object>
        {
            ["Text"] = "",
            ["Long"] = 7L,
            ["Double"] = 0.5,
            ["Flag"] = false,
        });
        // Only the analytics list below has this property; the attribution service isn't told of
        // it.
        provider.SetUserProperties("Game_counter", "4");

        Assert.Equal(
            [
                $"Many: {string.Join(", ", many.Keys.Take(25).Select(key => $"{key}={key[1..]}"))}",
                "Kinds: Text=, Long=7, Double=0.5, Flag=False",
                "Game_counter=4",
            ],
            Reports(game, ANALYTICS));
        Assert.Equal(
            [
                $"Many: {string.Join(", ", many.Keys.Select(key => $"{key}={key[1..]}"))}",
                "Kinds: Long=7, Double=0.5, Flag=False",
            ],
            Reports(game, ATTRIBUTION));
        // Reports can't tell a JSON false from the text "False", as both print alike, so the kinds
        // are checked on the entry itself: the flag must be text and the two numbers must remain
        // numbers.
        Assert.Equal(
            [JsonValueKind.String, JsonValueKind.Number, JsonValueKind.Number, JsonValueKind.String],
            Journal(game).Single(entry => entry is { Service: ANALYTICS, Call: "event" } && entry.Name == "Kinds")
                .Parameters!.Value.EnumerateObject().Select(parameter => parameter.Value.ValueKind));
    }

    [Fact]
    public void TheJournalKeepsItsNewerHalfWhenItGrowsTooLong()
    {
        using var game = Playthrough.PastTutorial();
        var path = JournalPath(game);
        var line = new string('x', 1000);
        // The values alone come to within 1000 bytes of the limit, and the JSON around each one
        // carries the total past it, so the journal has to be trimmed on the way.
        for (var i = 0; i < ServiceJournal.MOST_BYTES / 1000; i++)
            AnalyticsClient.SetUserProperty($"P{i}", line);
        BackgroundQueue.Drain();

        var kept = File.ReadAllLines(path);
        // The lower bound shows that trimming kept a good part of the journal and did not simply
        // empty it.
        Assert.InRange(new FileInfo(path).Length, ServiceJournal.MOST_BYTES / 4, ServiceJournal.MOST_BYTES);
        // A cut in the middle of a line would leave a piece that doesn't parse.
        Assert.All(kept, entry => JsonDocument.Parse(entry).Dispose());
        // Numbering starts at 0, so the last property sent is one below the count, and it must
        // still be the last entry.
        Assert.Equal($"P{ServiceJournal.MOST_BYTES / 1000 - 1}", Journal(game)[^1].Name);
    }

    /// <summary>Until then, the analytics service drops what it is told.</summary>
    private static Playthrough Ready(Playthrough game) => game.Until(() => game.Get<FirebaseService>().IsInitialized);

    private static string JournalPath(Playthrough game) => Path.Combine(game.Host.DataFolder, ServiceJournal.FILE_NAME);

    private static List<Entry> Journal(Playthrough game)
    {
        // Entries are written in the background, so the queue is drained first; otherwise the
        // newest could be absent from the file.
        BackgroundQueue.Drain();
        // The web options match property names without regard to case, so the records can use C#
        // names.
        return [.. File.ReadLines(JournalPath(game)).Select(line => JsonSerializer.Deserialize<Entry>(line, JsonSerializerOptions.Web)!)];
    }

    /// <summary>The events as "name: key=value, ..." and the user properties as "name=value", in order.</summary>
    internal static List<string> Reports(Playthrough game, string service) =>
    [
        .. Journal(game).Where(entry => entry.Service == service).Select(entry => entry.Call switch
        {
            "event" => Seconds().Replace($"{entry.Name}: {string.Join(", ", Parameters(entry))}", "=(seconds)"),
            "property" => $"{entry.Name}={entry.Value}",
            _ => null,
        }).OfType<string>(),
    ];

    /// <summary>
    /// An entry without parameters gives an empty sequence, so its report is the name followed by a
    /// colon and a space.
    /// </summary>
    private static IEnumerable<string> Parameters(Entry entry) =>
        entry.Parameters?.EnumerateObject().Select(parameter => $"{parameter.Name}={parameter.Value}") ?? [];

    // The seconds to the next refill depend on how long the start took.
    [GeneratedRegex(@"(?<=Time_to_refill)=(2\d\d|300)\b")]
    private static partial Regex Seconds();

    /// <summary>
    /// One line of the journal. Details may be absent, and the shortcuts below then give null
    /// instead of throwing.
    /// </summary>
    private sealed record Entry(string Service, string Call, Details? Details)
    {
        public string? Name => Details?.Name;

        public string? Value => Details?.Value;

        public JsonElement? Parameters => Details?.Parameters;
    }

    /// <summary>
    /// Serves every kind of call: an event uses Name and Parameters, a user property uses Name and
    /// Value, and what a call doesn't use stays null.
    /// </summary>
    private sealed record Details(string? Name, string? Value, JsonElement? Parameters);
}
