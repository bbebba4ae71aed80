/*
 * Lets players in real game instances use a community server that runs as its own process, and
 * checks what they see when it works, fails, hangs or sends odd answers. Seed and the Visitor
 * calls fill the server without a game, while Join starts a player whose folder and server address
 * come from the shared fields. For a faulty server, a test stops the real one first and then
 * starts a FakeServer at the same address, with answers that Page builds. A real server started
 * again on the same folder brings the earlier levels back. Waiting goes through Until, See and
 * UntilLoaded, since answers arrive while the game keeps running.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Gui;
using Orvane.Community;
using Orvane.Community.Tests;
using Orvane.Game.Screens;
using Orvane.Gameplay;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Playthroughs;

/// <summary>Players on the real server, in a process of its own on a free loopback port.</summary>
public sealed class CommunityServerTests : IDisposable
{
    /// <summary>
    /// Matched by ordinal comparison and cut off by its length, so it has to equal the game's own
    /// text letter for letter.
    /// </summary>
    private const string ERROR_EVENT = "Firebase commnication error: Error code=";
    private const string UNREACHABLE = "The community cannot be reached, or this is no longer there.";

    private readonly string m_Folder = Directory.CreateTempSubdirectory("trovel-players-").FullName;
    private readonly ServerProcess m_Server;
    private readonly HttpClient m_Http;

    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so no
    /// levels, votes or players carry over from one to the next.
    /// </summary>
    public CommunityServerTests()
    {
        m_Server = new ServerProcess(Path.Combine(m_Folder, "server"));
        m_Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = m_Server.Address };
    }

    /// <summary>
    /// The server keeps its data inside the folder, so it has to be gone before the folder is
    /// deleted.
    /// </summary>
    public void Dispose()
    {
        m_Http.Dispose();
        m_Server.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void ALevelPublishedByOnePlayerIsFoundOpenedAndLikedByAnother()
    {
        // More levels than one page holds, so each order below has to be scrolled through to the
        // end and the joins between pages are checked too.
        var seeder = Seed(levels: 24);

        Particle[] saved;
        using (var ann = Join("Ann"))
        {
            saved = CommunityTests.SaveACanvas(ann);
            ann.OpenCommunity().Publish(slot: 0, "Dunes", userName: "Ann").See("Dunes");
        }

        using (var bob = Join("Bob"))
        {
            bob.OpenCommunity();
            Assert.DoesNotContain(bob.Levels, level => level.SceneObject.GetComponentsInChildren<Button>()
                .Any(button => button.SceneObject.Name == "Delete"));
            foreach (var (tab, order) in (ReadOnlySpan<(string, int)>)[("New", Visitor.NEW), ("Top", Visitor.TOP),
                         ("Best", Visitor.BEST)])
            {
                // The expected order is asked from the server with the query for the same tab, and
                // after Ann has published, so Dunes is part of it. The test therefore compares the
                // game with the server and holds no order of its own.
                var expected = Await(() => seeder.Names(Visitor.Query(order)));
                bob.Tap(tab).UntilLoaded().ScrollUntil(expected.Length);
                Assert.Equal(expected, bob.Levels.Select(tile => tile.Metadata.Name));
            }

            bob.Tap("New").UntilLoaded().TapOn("Dunes", "Open").At<SimulationScreen>();
            Assert.Equal(saved, bob.AllCells());
            Assert.Equal(1, bob.User.Data.CommonData.GameCounter);

            // The vote travels while the game runs on, so the test waits until the server has
            // counted it before it leaves the level. Otherwise the list could load without it.
            bob.Tap("Menu").At<SaveSlotsScreen>().See("Did you like this level?").CheckTexts().Tap("Like").Until(() => Likes("Dunes") == 1, "the like");
            bob.Tap("Leave without saving").At<CommunityScreen>().UntilLoaded();
            // AlreadyRated holds the player's own vote: 1 for a like, 0 for none and -1 for a
            // dislike.
            Assert.Equal(1, bob.Level("Dunes").Metadata.AlreadyRated);

            // Taking it back in the list, and giving it again.
            bob.TapOn("Dunes", "Like").Until(() => Likes("Dunes") == 0, "the like taken back");
            bob.TapOn("Dunes", "Like").Until(() => Likes("Dunes") == 1, "the like given again");
        }

        // The same name means the same folder, so this is the Ann who published, back after her
        // first session was closed. She sees the one like, but as the vote is Bob's her own
        // AlreadyRated stays 0.
        using var again = Join("Ann").OpenCommunity().Tap("New").UntilLoaded();
        var tile = again.Level("Dunes");
        Assert.Equal((1, 0), (tile.Metadata.Likes, tile.Metadata.AlreadyRated));
        Assert.Contains("1", tile.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text));

        // Asks the server and not the tile, so a vote counts only once it has arrived. Single also
        // fails if the level is missing or listed twice.
        int Likes(string name) =>
            (int)Await(() => seeder.List()).Single(level => (string?)level?["Name"] == name)!["Likes"]!;
    }

    [Fact]
    public void AServerThatIsStoppedHangsOrTalksRubbishGetsAMessageAndReloadRecovers()
    {
        var seeder = Seed(levels: 1);
        // The archive and its JSON are well formed, but the Id is a word. The level therefore
        // downloads without trouble and fails only when it is read, which has to give a message of
        // its own and not the one for a lost connection.
        var broken = Zip("""{"Particles":[{"Id":"sand"}]}""");
        Await(() => seeder.Do("uploadLevelData", Visitor.Upload("Broken").With("levelData", broken.AsLevelData())));
        using var bob = Join("Bob", timeoutSeconds: 1).OpenCommunity();

        bob.TapOn("Broken", "Open").At<ErrorScreen>().See("This level is damaged and cannot be read.");
        bob.Tap("OK").At<CommunityScreen>();
        AssertNothingLeftOver();

        // The order of the faults matters, as the reports checked at the end have to come in the
        // same one: the stopped server gives Unavailable, the silent one DeadlineExceeded and the
        // rubbish Internal.
        var address = m_Server.Address;
        (Func<FakeServer?> Fault, bool Hangs)[] faults =
        [
            (() => { m_Server.Kill(); return null; }, false),
            (() => new FakeServer(address, answer: null), true),
            (() => new FakeServer(address, FakeServer.Http("rubbish")), false),
            (() => new FakeServer(address, FakeServer.Http("""{"result":{"success":true}}""")), false),
        ];

        // Each turn breaks the list, then starts the real server on the same folder and address
        // and reloads. It ends by killing that server, so that the next fake can take the address.
        // The first fault kills the server that the constructor started, so it has to stay first.
        foreach (var (fault, hangs) in faults)
        {
            using var fake = fault();
            bob.Tap("Best");
            // Only a server that never answers keeps the loading text up for as long as the
            // timeout, so it is looked for in that case alone.
            if (hangs)
                bob.See("Loading levels…");

            bob.At<ErrorScreen>().See(UNREACHABLE).CheckTexts().Tap("OK").At<CommunityScreen>();
            AssertNothingLeftOver();
            bob.See("The levels could not be loaded.");

            // The fake has to give up the address before the real server can listen there. The
            // using would do so only at the end of the turn.
            fake?.Dispose();
            using var restarted = new ServerProcess(Path.Combine(m_Folder, "server"), address);
            bob.Tap("reload").UntilLoaded();
            // The seeded level and the broken one.
            Assert.Equal(2, bob.Levels.Count);
            restarted.Kill();
        }

        // The last fault is an answer, however empty, so the transport sees no failure in it.
        Assert.Equal(
            ["Unavailable", "DeadlineExceeded", "Internal"],
            ReportTests.Reports(bob, ReportTests.ANALYTICS)
                .Where(report => report.StartsWith(ERROR_EVENT, StringComparison.Ordinal))
                .Select(report => report[ERROR_EVENT.Length..]));
        Assert.DoesNotContain(ReportTests.Reports(bob, ReportTests.ATTRIBUTION),
            report => report.StartsWith(ERROR_EVENT, StringComparison.Ordinal));

        // Run after an error has been closed, to show that the list is neither marked as loading
        // nor blocked. The icon is expected to be switched off, so the search has to include
        // inactive objects, or it would find none and fail.
        void AssertNothingLeftOver()
        {
            var screen = bob.Screen<CommunityScreen>().SceneObject;
            Assert.False(screen.GetComponentInChildren<LoadingIcon>(includeInactive: true)!.SceneObject.ActiveSelf);
            Assert.False(screen.GetComponentInChildren<SandInputBlocker>()!.GetComponent<Image>()!.Enabled);
            Assert.False(screen.GetComponentInChildren<ListStatus>()!.IsLoading);
        }
    }

    [Fact]
    public void OnlyTheNewestOrderIsShownWhenAnEarlierOneAnswersLate()
    {
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();
        // The first request, for Best, is answered after half a second and the second, for New, at
        // once, so the older answer arrives last. Both carry the same level, so if the late one
        // were taken as well, Dunes would be there twice.
        using var slow = new FakeServer(
            address, Page(["Dunes"]), request => TimeSpan.FromSeconds(request == 0 ? 0.5 : 0));

        bob.Tap("Best").Tap("New").UntilLoaded();
        // The fake counts an answer when it is sent, so the game gets another half second of
        // frames in which it could wrongly act on it.
        bob.Until(() => slow.Answered == 2, "the late answer").Wait(seconds: 0.5);

        Assert.Equal(["Dunes"], bob.Levels.Select(level => level.Metadata.Name));
        Assert.False(bob.Screen<CommunityScreen>().SceneObject.GetComponentInChildren<LoadingIcon>(true)!
            .SceneObject.ActiveSelf);
    }

    [Fact]
    public void APageFarLongerThanAskedForShowsTheLevelsAskedForAndCostsAboutWhatAShortOneCosts()
    {
        const long MB = 1 << 20;
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();

        // Both answers are made first: making one leaves buffers in the runtime's pool, which the heap would count.
        var asked = Enumerable.Range(0, 10).Select(i => $"Level {i}").ToList();
        // The second page has the same ten levels followed by 29,990 empty ones, 30,000 in all.
        // The game asked for far fewer and has to show only the first ten.
        byte[][] answers = [Page(asked), Page([.. asked, .. Enumerable.Repeat<string?>(null, 29_990)])];
        var costs = new List<(long Heap, long Allocated)>();
        foreach (var answer in answers)
        {
            using var fake = new FakeServer(address, answer);
            // The counter covers the whole process and only ever grows, so the cost of one load is
            // the difference between two readings.
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            bob.Tap("Best").UntilLoaded();
            allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
            costs.Add((GC.GetTotalMemory(forceFullCollection: true), allocated));
            Assert.Equal(asked, bob.Levels.Select(level => level.Metadata.Name));
        }

        // The two loads are compared with each other and not with a fixed size, so what ten tiles
        // cost in any case cancels out. The ranges reach below zero because other work in the
        // process can make either load the dearer one.
        Assert.InRange(costs[1].Heap - costs[0].Heap, -2 * MB, 2 * MB);
        Assert.InRange(costs[1].Allocated - costs[0].Allocated, -4 * MB, 4 * MB);
    }

    [Theory]
    [InlineData("""{"Particles":[""", "{}", "]}")]
    [InlineData("""{"Particles":[{}],"Creatures":{"CreatureSaveArr":[""", "{}", "]}}")]
    [InlineData("""{"Particles":[{}],"EmitionGrid":[""", "0", "]}")]
    public void ALevelOfMillionsOfTinyItemsOpensForAboutWhatItsTextWeighs(string head, string item, string tail)
    {
        const long MB = 1 << 20;
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();

        // A small archive of as many items as the largest text that the game unpacks holds. The server would refuse the
        // first of them, but a level may come from a server that keeps to no checks.
        var items = (UploadLimits.UNPACKED_BYTES - head.Length - tail.Length) / (item.Length + 1);
        // The one added to the item's length in the count is for its comma. In the first row head
        // and tail take 16 characters and each item 3, so a limit of 316 would give 100 items and
        // a text of 315.
        var archive = Zip(head + string.Join(',', Enumerable.Repeat(item, items)) + tail);
        // Makes sure that the case is the one meant: the archive is far below the size allowed for
        // a download, so the size of the archive alone gives no reason to turn it down.
        Assert.InRange(archive.Length, 1, UploadLimits.ARCHIVE_BYTES / 32);
        // Two fakes are needed: this one serves the archive at an address of its own, and the next
        // one takes the community's address and lists a level that points here.
        using var level = new FakeServer(FakeServer.Http(archive), TimeSpan.Zero);
        using var list = new FakeServer(address, Page(
            [new Dictionary<string, object> { ["Name"] = "Tiny", ["LevelURL"] = level.Address.ToString() }]));
        bob.Tap("Best").UntilLoaded();

        // Read only once the list is loaded and the archive built, so that the difference covers
        // the download and the opening, and neither the test's own large strings nor the tiles.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        bob.TapOn("Tiny", "Open").At<SimulationScreen>().Wait(seconds: 0.5);
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        Assert.InRange(allocated, 0, 64 * MB);
        Assert.Equal(1, level.Answered);
    }

    // Each copy of a list is read only as far as the game uses it, but a level may name the list over and over. The
    // server refuses such a level, but a level may come from a server that keeps to no checks.
    [Theory]
    [InlineData("", "\"Particles\":[#]", "{}", ParticleGrid.CELL_COUNT)]
    [InlineData("\"Particles\":[{}],", "\"EmitionGrid\":[#]", "0", ParticleGrid.CELL_COUNT)]
    [InlineData("\"Particles\":[{}],", "\"Creatures\":{\"CreatureSaveArr\":[#]}", "{}", CreatureEngine.MAX_ACTIVE_CREATURES)]
    public void ALevelThatNamesAListOverAndOverIsDamagedAndCostsLittleToFindSo(
        string head, string copy, string item, int items)
    {
        const long MB = 1 << 20;
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();

        // As many copies of the whole list as the largest text that the game unpacks holds.
        copy = copy.Replace("#", string.Join(',', Enumerable.Repeat(item, items)));
        // The two characters taken off are the outer braces, and the one added is the comma
        // between copies. With no head, a limit of 1,002 and a copy of 99 characters, this gives
        // 10 copies and a text of 1,001.
        var copies = (UploadLimits.UNPACKED_BYTES - head.Length - 2) / (copy.Length + 1);
        var archive = Zip($"{{{head}{string.Join(',', Enumerable.Repeat(copy, copies))}}}");
        using var level = new FakeServer(FakeServer.Http(archive), TimeSpan.Zero);
        using var page = new FakeServer(address, Page(
            [new Dictionary<string, object> { ["Name"] = "Echo", ["LevelURL"] = level.Address.ToString() }]));
        bob.Tap("Best").UntilLoaded();

        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        bob.TapOn("Echo", "Open").At<ErrorScreen>().See("This level is damaged and cannot be read.");
        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;

        Assert.InRange(allocated, 0, 64 * MB);
        // The level is fetched once and not asked for again after it proved damaged.
        Assert.Equal(1, level.Answered);
        bob.Tap("OK").At<CommunityScreen>();
    }

    [Fact]
    public void APageOfNamesFarLongerThanTheCommunityKeepsShowsItsTilesWithoutHoldingUpAFrame()
    {
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();

        // Ten names of 90,000 characters weigh less than a reply may; each would be laid out whole in its tile.
        var names = Enumerable.Range(0, 10).Select(i => $"{i}{new string('W', 90_000)}").ToList();
        // The delay puts the arrival of the answer inside the measured frames. The check that
        // nothing has been answered yet proves that the tap did not already take it in,
        // unmeasured.
        using var fake = new FakeServer(address, Page(names), _ => TimeSpan.FromSeconds(0.5));
        // Drawing is switched on so that its cost counts towards the length of a frame.
        bob.Host.Draws = true;
        bob.Tap("Best");
        Assert.Equal(0, fake.Answered);

        // Every frame until the tiles have been up for half a second.
        var (frame, longest, shown) = (Stopwatch.StartNew(), TimeSpan.Zero, 0);
        // Each call takes the time since the one before, so the longest gap between two calls is
        // kept. At 60 frames a second, the wait ends with the 31st call that finds all ten tiles.
        bob.Until(() =>
        {
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            frame.Restart();
            shown += bob.Levels.Count == names.Count ? 1 : 0;
            return shown > bob.FrameRate / 2;
        }, "the tiles", withinSeconds: 5);

        Assert.InRange(longest.TotalSeconds, 0, 0.3);
        Assert.Equal(1, fake.Answered);
        // Each name starts with its own digit, so the names still differ after the cut and a tile
        // out of place would show.
        Assert.Equal(
            names.Select(name => name[..TextRule.LevelName.MaxLength]), bob.Levels.Select(level => level.Metadata.Name));
        Assert.Contains(Log.Entries,
            line => line.Message == "A level of the list has a text longer than the community keeps, which is cut.");
    }

    [Fact]
    public void FiftyTilesOfThumbnailsAsLargeAsTheCommunityTakesHoldOnlyThePixelsThatTheyShow()
    {
        const long MB = 1 << 20;
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();
        var side = UploadLimits.IMAGE_SIDE;
        using var pictures = new FakeServer(FakeServer.Http(Picture(side, side)), TimeSpan.Zero);
        // Each request gets the same ten levels and is told that there are five pages, so
        // scrolling to the end gives fifty tiles, each with a picture of the largest size allowed.
        using var fake = new FakeServer(address, Page(Names(10), pages: 5, pictures.Address.ToString()));

        // The collection is forced here and again after the thumbnails are in, so the difference
        // is what the tiles still hold and not what loading threw away.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        bob.Tap("Best").UntilLoaded().ScrollUntil(50)
            .Until(() => bob.Levels.All(tile => Thumbnail(tile) != null), "the thumbnails");
        var held = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.Equal(50, bob.Levels.Count);
        // The limit is for all fifty together, about 2 MB a tile.
        Assert.True(held < 100 * MB, $"The tiles hold {held / MB} MB.");

        // Back to one page: the tiles that are put away let go of their pictures.
        bob.Tap("Best").UntilLoaded().Until(() => bob.Levels.All(tile => Thumbnail(tile) != null), "the thumbnails");
        // Inactive tiles are searched as well, so a picture that a tile still held after being put
        // away would raise the count above ten.
        var kept = bob.Screen<CommunityScreen>().SceneObject
            .GetComponentsInChildren<CommunitySlotButton>(includeInactive: true)
            .SelectMany(tile => tile.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
            .Count(image => image.Sprite is { Name: "" });
        Assert.Equal(10, kept);
    }

    [Fact]
    public void AnEmptyPageOrACountOfPagesBelowZeroEndsTheList()
    {
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();
        var list = bob.Screen<CommunityScreen>().SceneObject.GetComponentInChildren<ScrollView>()!;
        // Each case gives one reason to stop while the other value speaks for going on: no levels
        // although the count of pages is the highest possible, then ten levels with a count far
        // below zero. Either way the scrolling must not lead to a second request.
        foreach (var (levels, pages) in (ReadOnlySpan<(int, int)>)[(0, int.MaxValue), (10, int.MinValue)])
        {
            using var fake = new FakeServer(address, Page(Names(levels), pages));
            bob.Tap("Best").UntilLoaded();

            // Five seconds at the end of the list.
            for (var turn = 0; turn < 8; turn++)
                bob.Wheel(ScreenReader.CenterOf(list.RectTransform), -10);

            Assert.Equal((levels, 1), (bob.Levels.Count, ListRequests(fake)));
            Assert.Equal(levels == 0, bob.Shows("Nothing has been published here yet."));
        }
    }

    [Fact]
    public void AListThatFailsBehindThePublishingSaysSoOnlyOnTheListAndAPublishedLevelReloadsIt()
    {
        Seed(levels: 12);
        using var ann = Join("Ann");
        CommunityTests.SaveACanvas(ann);
        // The user name is set beforehand, so that picking a slot later leads straight to the
        // level's dialog and does not stop to ask for a name.
        ann.Tap("options").At<OptionsScreen>().Tap("Username").At<CommunityUsernameScreen>().Type("Ann").Tap("OK")
            .At<OptionsScreen>().Back().At<MainMenuScreen>();
        ann.OpenCommunity();
        var firstPage = ann.Levels.Select(level => level.Metadata.Name).ToList();
        var list = ann.Screen<CommunityScreen>().SceneObject.GetComponentInChildren<ScrollView>()!;
        var address = StopTheServer();

        // The second page is on its way when the player starts to publish, and fails while the dialog is up.
        using (var hanging = new FakeServer(address, answer: null))
        {
            // One turn of the wheel may not reach the end of the list, so it is turned again until
            // the request for the next page has gone out.
            ann.Until(() =>
            {
                ann.Wheel(ScreenReader.CenterOf(list.RectTransform), -10);
                return ListRequests(hanging) == 1;
            }, "the second page");
            PublishBehind(hanging);
        }

        // The tiles went as the dialog came, so the list starts again from the top.
        ann.Tap("Cancel").At<CommunityScreen>().See("The levels could not be loaded.");
        using (var restarted = new ServerProcess(Path.Combine(m_Folder, "server"), address))
        {
            ann.Tap("reload").UntilLoaded();
            Assert.Equal(firstPage, ann.Levels.Select(level => level.Metadata.Name));
            restarted.Kill();
        }

        // Now it is the first page of an order that fails behind the dialog. This time the player
        // goes on to publish instead of cancelling.
        using (var hanging = new FakeServer(address, answer: null))
        {
            ann.Tap("New");
            PublishBehind(hanging);
        }

        using var again = new ServerProcess(Path.Combine(m_Folder, "server"), address);
        // The server is back, so the level goes up from the dialog that was open all along. The
        // list has to load anew without a tap on reload, with the newest level first.
        ann.Type("Dunes").Tap("OK").At<CommunityScreen>().UntilLoaded();
        Assert.Equal("Dunes", ann.Levels[0].Metadata.Name);

        // Expects a list request to be waiting at the fake server. The dialog is opened first and
        // the fake closed after it, so the request fails while the list is covered. Once the list
        // has stopped loading, the dialog must still be on top and show nothing of the failure.
        void PublishBehind(FakeServer hanging)
        {
            ann.Tap("Publish a canvas").At<PublishSlotScreen>().TapSlot(0).At<CommunityLevelNameScreen>();
            hanging.Dispose();
            ann.UntilLoaded().Wait(seconds: 0.5);
            Assert.IsType<CommunityLevelNameScreen>(ann.TopScreen);
            Assert.False(ann.Shows(UNREACHABLE));
        }
    }

    [Fact]
    public void AListUnderALevelThatFailedToOpenLoadsAgainOnceItWasCovered()
    {
        var seeder = Seed(levels: 2);
        var broken = Zip("""{"Particles":[{"Id":"sand"}]}""");
        Await(() => seeder.Do("uploadLevelData", Visitor.Upload("Broken").With("levelData", broken.AsLevelData())));
        using var bob = Join("Bob").OpenCommunity();
        bob.TapOn("Broken", "Open").At<ErrorScreen>().Tap("OK").At<CommunityScreen>();
        // Two seeded levels and the broken one. Closing the error must leave the tiles as they
        // were.
        Assert.Equal(3, bob.Levels.Count);

        // Covered, the list puts its tiles away, and the level that failed is no reason to leave it empty.
        bob.Tap("Publish a canvas").At<PublishSlotScreen>().Back().At<CommunityScreen>().UntilLoaded();
        Assert.Equal(3, bob.Levels.Count);
        bob.Back().At<MainMenuScreen>().OpenCommunity();
        Assert.Equal(3, bob.Levels.Count);
    }

    [Fact]
    public void ARefusalThatComesAfterTheNameWasEditedIsNotShownUnderTheNewName()
    {
        using var bob = Join("Bob").OpenCommunity().Back().At<MainMenuScreen>();
        var address = StopTheServer();
        using var slow = new FakeServer(
            address, FakeServer.Http("""{"result":{"success":false,"status":2010,"message":"short"}}"""),
            _ => TimeSpan.FromSeconds(0.5));

        bob.Tap("options").At<OptionsScreen>().Tap("Username").At<CommunityUsernameScreen>();
        // OK sends the name Bo. The field is then picked again and the name becomes Bob while the
        // answer about Bo is still on its way.
        bob.Type("Bo").Tap("OK").Tap("Field").Type("b");
        bob.Until(() => slow.Answered == 1, "the refusal").Wait(seconds: 0.2);

        Assert.False(bob.Shows(CommunityTests.TOO_SHORT));
        // The same refusal comes for a name that nobody edits meanwhile, and now it has to show.
        // This proves that it was the edit that kept the first one back.
        bob.Tap("OK").Until(() => slow.Answered == 2, "the second refusal").See(CommunityTests.TOO_SHORT);
    }

    [Fact]
    public void AFailureThatComesAfterTheTextWasEditedIsShownInBothDialogsAndALateRefusalOfTheLevelIsNot()
    {
        using var ann = Join("Ann", timeoutSeconds: 1);
        CommunityTests.SaveACanvas(ann);
        ann.OpenCommunity().Tap("Publish a canvas").At<PublishSlotScreen>().TapSlot(0).At<CommunityUsernameScreen>();
        var address = StopTheServer();

        // The name grows from An to Ann while the server hangs. The message has to appear all the
        // same and stay through further typing, since a lost connection says nothing about the
        // text.
        using (new FakeServer(address, answer: null))
        {
            ann.Type("An").Tap("OK").Tap("Field").Type("n").See(UNREACHABLE);
            Assert.True(ann.Type("e").Shows(UNREACHABLE));
        }

        using (var restarted = new ServerProcess(Path.Combine(m_Folder, "server"), address))
        {
            ann.Tap("OK").At<CommunityLevelNameScreen>();
            restarted.Kill();
        }

        // The refusal comes after half a second, within the player's timeout of one, so it arrives
        // as an answer and not as a lost connection.
        using (var slow = new FakeServer(
                   address, FakeServer.Http("""{"result":{"success":false,"status":2022,"message":"/"}}"""),
                   _ => TimeSpan.FromSeconds(0.5)))
        {
            // Only the description changes here and not the name that is refused, yet that is
            // enough to drop the late refusal.
            ann.Type("Dunes/").Tap("OK").Tap("Description").Type("Windy");
            ann.Until(() => slow.Answered == 1, "the refusal").Wait(seconds: 0.2);
            Assert.False(ann.Shows(CommunityTests.BAD_NAME) || ann.Shows(UNREACHABLE));
            ann.Tap("OK").Until(() => slow.Answered == 2, "the second refusal").See(CommunityTests.BAD_NAME);
        }

        using (new FakeServer(address, answer: null))
        {
            ann.Tap("OK").Tap("Level name").PressKey(Key.Backspace).See(UNREACHABLE);
            Assert.True(ann.Tap("Description").Type("!").Shows(UNREACHABLE));
        }
    }

    [Fact]
    public void AfterAFailureTheNextKeyGoesWhereTheKeyboardWasOrToTheFieldPickedMeanwhile()
    {
        using var ann = AtTheLevelDialog("Ann");
        var fields = ann.Screen<CommunityLevelNameScreen>().SceneObject.GetComponentsInChildren<InputField>()
            .ToDictionary(field => field.SceneObject.Name);
        var address = StopTheServer();

        // The field typed into, whether Enter gives the OK, whether the server hangs until the game gives up, the
        // field picked while it waits, and the field that the next key has to reach.
        (string Typed, bool Enter, bool Hangs, string? Picked, string Reached)[] lostConnections =
        [
            ("Level name", false, false, null, "Level name"),
            ("Description", false, false, null, "Description"),
            ("Description", true, false, null, "Description"),
            ("Level name", true, true, null, "Level name"),
            ("Level name", false, true, "Description", "Description"),
        ];
        // Where the server does not hang, nothing listens at the address, so the failure can come
        // without the wait for the timeout. The hanging rows leave about a second in which another
        // field can be picked.
        foreach (var (typed, enter, hangs, picked, reached) in lostConnections)
        {
            using var hanging = hangs ? new FakeServer(address, answer: null) : null;
            ann.Tap(typed).Type("a");
            if (enter)
                ann.PressKey(Key.Enter);
            else
                ann.Tap("OK");
            if (picked != null)
                ann.Tap(picked);

            // The rows share one dialog and its fields keep their text from row to row, so the
            // expected text is built from what the field holds at this moment. The new letter has
            // to land at its end.
            var before = fields[reached].Text;
            ann.See(UNREACHABLE).Type("b");
            Assert.Equal(before + "b", fields[reached].Text);
        }

        foreach (var field in fields.Values)
            field.Text = "";
        using var slow = new FakeServer(
            address, FakeServer.Http("""{"result":{"success":false,"status":2022,"message":"/"}}"""),
            _ => TimeSpan.FromSeconds(0.7));
        // The name is what gets refused, but the player has already moved on to the description.
        // The refusal must not pull the keyboard back, so the next word has to land in the
        // description and leave the name alone.
        ann.Tap("Level name").Type("Dunes/").Tap("OK").Tap("Description");
        ann.Until(() => slow.Answered == 1, "the refusal").Wait(seconds: 0.2).Type("Windy");
        Assert.Equal(("Dunes/", "Windy"), (fields["Level name"].Text, fields["Description"].Text));
    }

    [Fact]
    public void PlayersWordsArePlainTextInsideTheirTileAndALateThumbnailIsDropped()
    {
        const string MARKUP = "<color=#ff0000>Red <b>bold";
        // The two shapes differ, so the size of the sprite at the end tells which picture the tile
        // shows.
        var (tall, wide) = (Picture(10, 30), Picture(30, 10));
        Await(async () =>
        {
            var cleo = await Visitor.Join(m_Http, "Cleo");
            await cleo.Do("uploadLevelData", Visitor.Upload(MARKUP).With("imageData", tall.AsImageData()));
            return await cleo.Do("uploadLevelData", Visitor.Upload(new string('W', 40)));
        });
        using var bob = Join("Bob").OpenCommunity();

        var tile = bob.Level(MARKUP);
        var name = tile.SceneObject.GetComponentsInChildren<Label>().Single(label => label.Text == MARKUP);
        // With rich text off, the tags are shown as typed. Were they read, the unclosed colour and
        // bold would change how the label looks and leave PlainText shorter than the name.
        Assert.Equal((false, MARKUP), (name.RichText, name.PlainText));
        foreach (var label in bob.Levels.SelectMany(level => level.SceneObject.GetComponentsInChildren<Label>()))
            Assert.InRange(label.RectTransform.Size.X, 1, tile.RectTransform.Size.X);

        // The tile is filled again while its first thumbnail is still on its way.
        using var late = new FakeServer(FakeServer.Http(wide), TimeSpan.FromSeconds(0.3));
        var (screen, service) = (bob.Screen<CommunityScreen>(), bob.Get<CommunityDataService>());
        var slow = new CommunityLevelMetadata { Name = "Slow", ImageURL = late.Address.ToString() };
        var own = tile.Metadata;
        // Both fills happen without a frame between them. The first asks for the slow picture, the
        // second gives the tile back its own level, so the slow picture belongs to nothing when it
        // arrives.
        tile.UpdateSlot(slow, screen, service, deleteEnabled: false);
        tile.UpdateSlot(own, screen, service, deleteEnabled: false);

        bob.Until(() => late.Answered == 1, "the late thumbnail").Wait(seconds: 0.5);
        Assert.Equal(new Vector2(10, 30), tile.SceneObject.GetComponentsInChildren<Image>()
            .Single(image => image is { Enabled: true, Sprite.Name: "" }).Sprite!.Size);
    }

    [Fact]
    public void OkIsIgnoredWhileALevelGoesUpAndAHangingServerEndsInAMessageInTheDialog()
    {
        using var ann = AtTheLevelDialog("Ann");

        var address = StopTheServer();
        using (var hanging = new FakeServer(address, answer: null))
        {
            // OK is given three times, twice by tap and once by Enter, while the first upload is
            // still waiting. Only one request may reach the server, or the level could be
            // published twice.
            ann.Type("Dunes").Tap("OK").Tap("OK").Tap("Description").PressKey(Key.Enter).See(UNREACHABLE);
            Assert.Single(hanging.Requests, request => request.Contains("uploadLevelData"));
        }

        using var restarted = new ServerProcess(Path.Combine(m_Folder, "server"), address);
        ann.Tap("OK").At<CommunityScreen>().UntilLoaded().See("Dunes");
        Assert.Single(ann.Levels, level => level.Metadata.Name == "Dunes");
    }

    [Fact]
    public void TheRatingCountsThePlayersOwnVoteAsThePanelShowsIt()
    {
        var cleo = Await(async () =>
        {
            var owner = await Visitor.Join(m_Http, "Cleo");
            var level = await owner.Publish("Dunes");
            // Each vote comes from a new visitor, as a second vote by the same player replaces the
            // first. Four likes and two dislikes make the rating of 2 that Bob sees first.
            foreach (var rating in (int[])[1, 1, 1, 1, -1, -1])
                await (await Visitor.Join(m_Http)).Vote(level, rating);
            return owner;
        });
        using var bob = Join("Bob").OpenCommunity();
        Assert.Equal("2", RatingOf(bob));

        // From 4 likes and 2 dislikes, Bob's like gives 5 - 2 = 3, the second tap takes it back to
        // 2, and his dislike gives 4 - 3 = 1.
        Assert.Equal("3", RatingOf(bob.TapOn("Dunes", "Like")));
        Assert.Equal("2", RatingOf(bob.TapOn("Dunes", "Like")));
        Assert.Equal("1", RatingOf(bob.TapOn("Dunes", "Dislike")));

        // Gives the last vote time to reach the server, because the list that loads next has to
        // carry it.
        bob.Wait(seconds: 0.5).Tap("Top").UntilLoaded();
        Assert.Equal(("1", -1), (RatingOf(bob), bob.Level("Dunes").Metadata.AlreadyRated));

        // The dialog that asks for a vote is there for a flow that wants it.
        bob.Screens.Show(LevelRateScreen.ID, bob.Level("Dunes").Metadata.Id);
        bob.At<LevelRateScreen>().CheckTexts().Tap("Like").At<CommunityScreen>();
        // Bob had disliked the level, so his like moves one vote across: from 4 and 3 to 5 and 2.
        // The dislike that follows moves it back.
        Assert.Equal((5, 2), Votes());
        bob.Screens.Show(LevelRateScreen.ID, bob.Level("Dunes").Metadata.Id);
        bob.At<LevelRateScreen>().Tap("Dislike").At<CommunityScreen>();
        Assert.Equal((4, 3), Votes());

        (int Likes, int Dislikes) Votes()
        {
            var level = Await(() => cleo.List()).Single()!;
            return ((int)level["Likes"]!, (int)level["Dislikes"]!);
        }

        static string RatingOf(Playthrough game) => game.Level("Dunes").SceneObject.GetComponentsInChildren<Label>()
            .Single(label => int.TryParse(label.Text, out _)).Text;
    }

    [Fact]
    public void ATileShowsTheRatingOfCountsAtTheirMostUnwrappedBeforeAndAfterTheVotes()
    {
        using var bob = Join("Bob").OpenCommunity();
        var address = StopTheServer();

        // The player likes each level, then dislikes it. Counts below none and a vote that is neither are a faulty
        // server's, and read as none and as the vote that the sign says.
        const int MOST = int.MaxValue, LEAST = int.MinValue;
        (int Likes, int Dislikes, int Vote, long Shown, long Liked, long Disliked)[] levels =
        [
            (MOST, 0, 0, MOST, MOST + 1L, MOST - 1L),
            (MOST, MOST, 0, 0, 1, -1),
            (MOST, MOST, 1, 0, -1, -2),
            (0, MOST, 0, -MOST, 1 - MOST, -MOST - 1L),
            (0, MOST, -1, -MOST, 2 - MOST, -MOST),
            (MOST, LEAST, 0, MOST, MOST + 1L, MOST - 1L),
            (LEAST, LEAST, 0, 0, 1, -1),
            (-5, 2, 0, -2, -1, -3),
            (5, 2, 1000, 3, 2, 1),
            (5, 2, LEAST, 3, 5, 3),
        ];
        // Two rows traced: with 5 likes, 2 dislikes and a vote of 1000, read as a like, the tile
        // shows 3, a tap on Like takes that vote back for 4 - 2 = 2, and a dislike gives 4 - 3 =
        // 1. With no likes, MOST dislikes and a vote of -1, a like moves the vote across for 1 -
        // (MOST - 1) = 2 - MOST. The expected values are long because some do not fit an int.
        using var fake = new FakeServer(address, Page(levels.Select((level, i) => new Dictionary<string, object>
        {
            ["Name"] = $"Level {i}",
            ["Likes"] = level.Likes,
            ["Dislikes"] = level.Dislikes,
            ["AlreadyRated"] = level.Vote,
        })));
        bob.Tap("Best").UntilLoaded().CheckTexts();

        foreach (var (row, level) in levels.Index())
        {
            var name = $"Level {row}";
            var shown = RatingOf(bob, name);
            var liked = RatingOf(bob.TapOn(name, "Like"), name);
            var disliked = RatingOf(bob.TapOn(name, "Dislike"), name);
            // The row number is on both sides only so that a failure names the row.
            Assert.Equal((row, level.Shown, level.Liked, level.Disliked), (row, shown, liked, disliked));
        }

        bob.CheckTexts();

        // Reads the label in the current culture, with a sign but no thousands separators. Just
        // one label of the tile may parse as a number, or Single fails.
        static long RatingOf(Playthrough game, string name) => long.Parse(
            game.Level(name).SceneObject.GetComponentsInChildren<Label>()
                .Single(label => long.TryParse(label.Text, CultureInfo.CurrentCulture, out _)).Text,
            CultureInfo.CurrentCulture);
    }

    [Fact]
    public void ATesterSeesTheDevelopersListApartAndDeletesOnlyWhatIsTheirs()
    {
        var cleo = Seed(levels: 1);
        Await(() => cleo.Do("uploadLevelData", Visitor.Upload("Prototype").With("dev", true)));
        using var ann = Join("Ann");
        // A static switch, set before the community is opened, so that the list comes up with the
        // tester's controls.
        ServiceKeyView.TesterOn = true;

        ann.OpenCommunity();
        Assert.Equal(["Level 00"], Names(ann));
        ann.Tap("debug").UntilLoaded();
        Assert.Equal(["Prototype"], Names(ann));

        ann.TapOn("Prototype", "Delete");
        Assert.Empty(ann.Levels);
        // The tile went at once, but the level is Cleo's and not Ann's, so the server still has it
        // and the next load brings it back. The tab changes the order and stays within the
        // developers' list.
        ann.Tap("New").UntilLoaded();
        Assert.Equal(["Prototype"], Names(ann));

        ann.Tap("debug").UntilLoaded();
        Assert.Equal(["Level 00"], Names(ann));

        static IEnumerable<string> Names(Playthrough game) => game.Levels.Select(level => level.Metadata.Name);
    }

    /// <summary>The answer of a server to every request: one page of levels, as a tile needs them.</summary>
    /// <param name="names">Null for a level of which nothing is known.</param>
    /// <param name="pages">How many pages the server says that the list has.</param>
    private static byte[] Page(
        IEnumerable<string?> names, int pages = 1, string thumbnail = "http://127.0.0.1:1/thumbnail.png") =>
        Page(names.Select(name => name == null ? null : new Dictionary<string, object> { ["Name"] = name }), pages,
            thumbnail);

    /// <summary>The same, of levels that hold these fields, over the usual ones, or nothing for a null.</summary>
    private static byte[] Page(
        IEnumerable<Dictionary<string, object>?> fields, int pages = 1,
        string thumbnail = "http://127.0.0.1:1/thumbnail.png")
    {
        // A given field takes the place of the usual one. The usual one has to be left out first,
        // as ToDictionary throws when a key comes twice. A null becomes an object with no fields.
        var levels = fields.Select((given, i) => given == null
            ? new Dictionary<string, object>()
            : new Dictionary<string, object>
            {
                ["Id"] = $"{i}",
                ["LevelURL"] = "http://127.0.0.1:1/level.zip",
                ["ImageURL"] = thumbnail,
            }.ExceptBy(given.Keys, field => field.Key).Concat(given).ToDictionary());
        // The levels are serialised twice because levelsMetadata is a string that holds JSON: the
        // first pass makes the array, the second quotes and escapes it.
        return FakeServer.Http($$$"""
            {"result":{"success":true,"status":200,"message":"OK","amountOfPages":{{{pages}}},
            "levelsMetadata":{{{JsonSerializer.Serialize(JsonSerializer.Serialize(levels))}}}}}
            """);
    }

    private static IEnumerable<string> Names(int count) => Enumerable.Range(0, count).Select(i => $"Level {i}");

    /// <summary>
    /// Counts only the requests for the list, so that anything else the game asks of the same
    /// address does not disturb the number.
    /// </summary>
    private static int ListRequests(FakeServer server) =>
        server.Requests.Count(request => request.Contains("getLevelList", StringComparison.Ordinal));

    private static byte[] Picture(int width, int height)
    {
        using var picture = new Texture(width, height);
        return picture.EncodePng();
    }

    /// <summary>
    /// The work starts on the thread pool, so its continuations do not need the thread that is
    /// blocked here. GetResult throws the original exception and not an AggregateException around
    /// it.
    /// </summary>
    private static T Await<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static byte[] Zip(string grid) => SampleFiles.Zip(grid);

    /// <summary>
    /// The name is also the player's folder, so joining again under the same name brings back the
    /// same player with the same data. The address stays the same after the server is killed, which
    /// is what lets a fake stand in for it.
    /// </summary>
    private Playthrough Join(string name, float timeoutSeconds = 15) =>
        Player(Path.Combine(m_Folder, name), m_Server.Address.ToString(), timeoutSeconds);

    /// <summary>A new player with a saved canvas, who picks a user name and publishes, at the level's dialog.</summary>
    private Playthrough AtTheLevelDialog(string name)
    {
        var game = Join(name, timeoutSeconds: 1);
        CommunityTests.SaveACanvas(game);
        return game.OpenCommunity().Tap("Publish a canvas").At<PublishSlotScreen>().TapSlot(0)
            .At<CommunityUsernameScreen>().Type(name).Tap("OK").At<CommunityLevelNameScreen>();
    }

    /// <summary>Stops the community server, so that a fake one can answer at its address.</summary>
    private Uri StopTheServer()
    {
        // Only the process ends. Its data stays in the folder, where a server started later finds
        // it.
        m_Server.Kill();
        return m_Server.Address;
    }

    /// <summary>Publishes levels under other names, with votes and plays that set each order apart.</summary>
    /// <returns>A player who can read the lists.</returns>
    private Visitor Seed(int levels) => Await(async () =>
    {
        // The two visitors take turns as owners, and the first gives all the votes. Level 03, for
        // example, is the second one's, is disliked and is played three times, while Level 06 is
        // the first one's, is liked and is played twice.
        var voters = new[] { await Visitor.Join(m_Http, "Cleo"), await Visitor.Join(m_Http, "Dev") };
        for (var i = 0; i < levels; i++)
        {
            var level = await voters[i % 2].Publish($"Level {i:D2}");
            if (i % 3 == 0)
                await voters[0].Vote(level, i % 2 == 0 ? 1 : -1);
            // This call names the level but gives no rating, unlike the vote above.
            for (var play = 0; play < i % 4; play++)
                await voters[1].Call("rateLevel", new { levelID = level });
        }

        return voters[0];
    });
}
