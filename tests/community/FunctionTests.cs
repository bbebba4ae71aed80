/*
 * Runs the community functions on an in-process server and checks what players see afterwards in
 * replies, lists and downloads. Visitors join, call functions by name and publish levels through
 * shared helpers. The data lives in Folder, so a second server opened in the same test finds what
 * the first one stored. Time comes from Clock, which a test moves by hand to set the order of
 * uploads.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using static Orvane.Community.Tests.Visitor;

namespace Orvane.Community.Tests;

public sealed class FunctionTests : CommunityTest
{
    [Fact]
    public async Task PlayersWhoPickOneNameStayApartAndGetItBackAtLogIn()
    {
        var http = OpenInProcess();
        var (first, second) = (await Join(http), await Join(http));
        // A player who has joined without a name gets null here until setUsername has been called.
        Assert.Null((await first.Do("loginUser", new { }))["playerName"]);

        var firstName = (string)(await first.Do("setUsername", new { userName = " Zoë " }))["userName"]!;
        var secondName = (string)(await second.Do("setUsername", new { userName = "Zoë" }))["userName"]!;

        // The spaces around the first name must be trimmed, and the digits after # must differ,
        // since the names are otherwise equal.
        Assert.All([firstName, secondName], name => Assert.Matches(@"^Zoë#\d+$", name));
        Assert.NotEqual(firstName, secondName);
        Assert.Equal(firstName, (string?)(await first.Do("loginUser", new { }))["playerName"]);
    }

    [Fact]
    public async Task ALevelAtEveryLimitComesBackAsItWasSent()
    {
        // Twenty letters are still accepted as a user name; HostileRequestTests has 21 refused.
        var owner = await Join(OpenInProcess(), new string('n', 20));
        // Twelve plain characters and 28 emoji make 40, the longest level name allowed. In UTF-16
        // the string is 68 units long, as each emoji takes two, so a limit checked with
        // string.Length would refuse it.
        var name = "<b>Bob's \"1\"" + string.Concat(Enumerable.Repeat("🔥", 28));
        // Exactly 200 characters, with a line break, which a description may hold but a level name
        // may not. The SQL and the path must come back as plain text.
        var description = "'); DROP TABLE levels; --\n../../etc/passwd".PadRight(200, '.');
        var image = SampleFiles.PngOfSize(1024, 1024);
        var archive = SampleFiles.ZipOfSize(UploadLimits.UNPACKED_BYTES, SampleFiles.GridOf(UploadLimits.PARTICLES));

        await owner.Do("uploadLevelData", Upload(name)
            .With("description", description)
            .With("imageData", image.AsImageData())
            .With("levelData", archive.AsLevelData()));

        var level = Assert.Single(await owner.List());
        Assert.Equal((name, description), ((string?)level["Name"], (string?)level["Description"]));
        Assert.Equal("1.2.3", (string?)level["GameVersion"]);
        // The time is split into whole seconds and the rest in nanoseconds, here a quarter of a
        // second.
        Assert.Equal("""{"_seconds":1800000000,"_nanoseconds":250000000}""", level["UploadDate"]!.ToJsonString());
        Assert.Equal(image, await owner.Download(level["ImageURL"]));
        Assert.Equal(archive, await owner.Download(level["LevelURL"]));
    }

    [Fact]
    public async Task EachOrderRanksByItsOwnMeasure()
    {
        var http = OpenInProcess();
        var (ann, bob, cy) = (await Join(http, "Ann"), await Join(http), await Join(http));
        var liked = await ann.Publish("liked");
        Clock.Now += TimeSpan.FromHours(2);
        var disputed = await ann.Publish("disputed");
        // Puts the third upload between the other two in time, so sorting by date and sorting by
        // order of arrival give different lists.
        Clock.Now -= TimeSpan.FromHours(1);
        var played = await ann.Publish("played");

        await Task.WhenAll(ann.Vote(liked, 1), bob.Vote(liked, 1), bob.Vote(played, -1));
        await Task.WhenAll(ann.Vote(disputed, 1), bob.Vote(disputed, 1), cy.Vote(disputed, -1));
        // A rateLevel call without a rating counts as a play: two for played, one for liked and
        // none for disputed.
        foreach (var levelID in new[] { played, played, liked })
            await bob.Do("rateLevel", new { levelID });

        // The votes stand at 2 to 0 for liked, 2 to 1 for disputed and 0 to 1 for played. The
        // three expected orders all differ, so a query that sorted by the wrong measure would
        // fail.
        Assert.Equal(["liked", "disputed", "played"], await cy.Names(Query(BEST)));
        Assert.Equal(["disputed", "played", "liked"], await cy.Names(Query(NEW)));
        Assert.Equal(["played", "liked", "disputed"], await cy.Names(Query(TOP)));
    }

    [Fact]
    public async Task PagesHoldEveryLevelOnceAndDevLevelsAreAListApart()
    {
        var ann = await Join(OpenInProcess(), "Ann");
        Assert.Equal(0, (int)(await ann.Do("getLevelList", Query()))["amountOfPages"]!);
        for (var i = 1; i <= 5; i++)
            await ann.Publish($"Level {i}");
        await ann.Do("uploadLevelData", Upload("Draft").With("dev", true));

        // Five levels at two a page need three pages. Adding the draft would still give three, so
        // it is the names on each page that show it is left out.
        Assert.Equal(3, (int)(await ann.Do("getLevelList", Query(BEST, 0, 2)))["amountOfPages"]!);
        Assert.Equal(["Level 5", "Level 4"], await ann.Names(Query(BEST, 0, 2)));
        Assert.Equal(["Level 3", "Level 2"], await ann.Names(Query(BEST, 1, 2)));
        Assert.Equal(["Level 1"], await ann.Names(Query(BEST, 2, 2)));
        // A page far past the end is empty, not an error, even where page number times page size
        // no longer fits an int.
        Assert.Empty(await ann.Names(Query(BEST, int.MaxValue)));
        Assert.Equal(["Draft"], await ann.Names(Query().With("dev", true)));
        // The filter matches any part of a name and ignores case.
        Assert.Equal(["Level 3"], await ann.Names(Query().With("filter", "EL 3")));
        Assert.Empty(await ann.Names(Query().With("filter", "%' OR 1=1 --")));
    }

    [Fact]
    public async Task APlayerHasOneVoteWhichTheyCanChangeOrTakeBack()
    {
        var http = OpenInProcess();
        var (ann, bob) = (await Join(http, "Ann"), await Join(http));
        var id = await ann.Publish("Dunes");
        await ann.Vote(id, 1);

        // Each row is Bob's vote and the totals after it; Ann's like stays throughout. Sending 1
        // twice still gives 2 likes, -1 moves his vote to the other side for 1 and 1, and 0 takes
        // it back, also when sent twice.
        foreach (var (rating, likes, dislikes) in new[] { (1, 2, 0), (1, 2, 0), (-1, 1, 1), (0, 1, 0), (0, 1, 0) })
        {
            await bob.Vote(id, rating);
            // Records a play, which must leave Bob's vote as it was.
            await bob.Do("rateLevel", new { levelID = id });
            Assert.Equal((likes, dislikes, rating), VotesOf((await bob.List())[0]));
            Assert.Equal((likes, dislikes, 1), VotesOf((await ann.List())[0]));
        }
    }

    [Fact]
    public async Task ADeletedLevelTakesItsFilesAndItsIdWithIt()
    {
        var ann = await Join(OpenInProcess(), "Ann");
        var id = await ann.Publish("Dunes");
        await ann.Vote(id, 1);
        // Read before the deletion, because the file's address is needed once the level has left
        // the list.
        var level = (await ann.List())[0];

        await ann.Do("deleteLevel", new { levelID = id });

        Assert.Empty(await ann.List());
        // The id must not be handed out again, or whatever still refers to the old level would
        // point at the new one.
        Assert.NotEqual(id, await ann.Publish("Lake"));
        var failure = await Assert.ThrowsAsync<HttpRequestException>(() => ann.Download(level["LevelURL"]));
        Assert.Equal(HttpStatusCode.NotFound, failure.StatusCode);
    }

    [Fact]
    public async Task StarterLevelsGoInOnceEachAndNotForALogIn()
    {
        // Notes each starter whose delegate runs. Building the list runs none of them, so packed
        // shows just what the server asked for.
        var packed = new List<string>();
        StarterLevels Starters(params string[] names) => new("House", names.Select(name => new StarterLevel(name, () =>
        {
            packed.Add(name);
            return new NewLevel(name, "", "1", SampleFiles.Png, SampleFiles.Zip(SampleFiles.GRID));
        })));

        var ann = await Join(OpenInProcess(Starters("First", "Second")), "Ann");
        Assert.Empty(packed);
        await ann.Publish("Mine");
        Assert.Equal(["First", "Second"], packed.Order());

        // Opens on the same folder, where First and Second are already stored, so only Third may
        // be packed.
        var later = await Join(OpenInProcess(Starters("First", "Second", "Third")));
        // Newest comes first, but starters added together keep their given order, below the level
        // whose upload brought them in.
        Assert.Equal(["Third", "Mine", "First", "Second"], await later.Names());
        Assert.Equal(["First", "Second", "Third"], packed.Order());
        Assert.Equal("House", (string?)(await later.List())[0]["OwnerName"]);
    }

    [Fact]
    public async Task NoFileHoldsAToken()
    {
        var http = OpenInProcess();
        var ann = await Join(http, "Annabel");
        await ann.Publish("Dunes");
        http.Dispose();

        // Latin-1 turns every byte into one character, so a binary file can be searched for plain
        // text without decoding errors.
        var stored = string.Concat(Directory.GetFiles(Folder).Select(path => File.ReadAllText(path, Encoding.Latin1)));
        // Finding the name shows that the search does reach stored data; without that, the missing
        // token would prove nothing.
        Assert.Contains("Annabel", stored);
        Assert.DoesNotContain(ann.Token, stored);
    }

    [Fact]
    public async Task ADamagedDatabaseIsReportedAndLeftAlone()
    {
        var (path, rubbish) = (Path.Combine(Folder, "Community.db"), new string('x', 5000));
        await File.WriteAllTextAsync(path, rubbish, Cancellation);

        // The damage surfaces as a 503 when the first player joins, and the file must not be
        // replaced by a fresh database.
        var failure = await Assert.ThrowsAsync<HttpRequestException>(() => Join(OpenInProcess()));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, failure.StatusCode);
        Assert.Equal(rubbish, await File.ReadAllTextAsync(path, Cancellation));
    }

    private static (int Likes, int Dislikes, int Own) VotesOf(JsonNode level) =>
        ((int)level["Likes"]!, (int)level["Dislikes"]!, (int)level["AlreadyRated"]!);
}
