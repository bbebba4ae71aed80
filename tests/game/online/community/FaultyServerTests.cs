/*
 * Runs the client over HTTP against a ScriptedServer whose answer the tests swap, to pin how it
 * treats broken, slow, oversized and implausible replies. Where a test needs a logged-in player,
 * s_Healthy answers first; then server.Answer changes and the outcome is read from the results,
 * the user and the log. Result wraps fields into a reply, and PageWith builds a page of one level
 * with a single field changed. The tables compare the row number together with the value, so a
 * failure names its row.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Orvane.Community;
using Orvane.Community.Tests;
using static Orvane.Game.Tests.ScriptedServer;

namespace Orvane.Game.Tests;

public sealed class FaultyServerTests
{
    /// <summary>
    /// Holds the fields without braces, so a row can add to them, send them alone or repeat them.
    /// The spaces at both ends keep the JSON quotes apart from those of the raw string.
    /// </summary>
    private const string FINE = """ "success":true,"status":200,"message":null """;

    /// <summary>
    /// One reply serves both calls: the login takes playerName from it, and the list takes the page
    /// count and the levels, which are JSON inside a string.
    /// </summary>
    private static readonly RequestDelegate s_Healthy =
        Result($""" {FINE},"playerName":"Ann#1","amountOfPages":3,"levelsMetadata":"[]" """);

    [Fact]
    public void ACallMadeBeforeTheClientIsReadyWaitsAndGoesOutAsAgreed()
    {
        using var server = new ScriptedServer(s_Healthy);
        using var run = new CommunityRun(server.Address + "/sand");

        // No frame has been stepped yet, so the player is not logged in. The call has to wait for
        // the login, which also brings the name checked below.
        var page = run.Finish(run.Community.GetLevelsMetadata(2, 10, CommunityFilter.BEST));

        Assert.Equal((new CommunicationResult(true, 200, ""), 3), (page.Result, page.Metadata!.AmountOfPages));
        Assert.Equal("Ann#1", run.User.Username);
        // The body is compared as text, so the order of its fields counts too. The token differs
        // between runs and is replaced by "T". The "/sand" of the address has to stay in front of
        // the function's path, and Single shows that the list was asked for once.
        Assert.Equal(
            """{"data":{"sortOrder":0,"pageNumber":2,"filter":"","itemsPerPage":10,"dev":false,"authToken":"T"}}""",
            server.Requests.Single(request => request.Path == "/sand/us-central1/getLevelList")
                .Body.Replace(run.Provider.GetToken(), "T"));
    }

    [Fact]
    public void RubbishIsAFailureFromWhichTheNextCallRecovers()
    {
        using var server = new ScriptedServer(s_Healthy);
        using var run = new CommunityRun(server.Address);
        Assert.True(run.FirstPage().Result.Success);
        var token = run.Provider.GetToken();
        // The rows break the reply at ever deeper places: the body, the envelope, the fields, the
        // levels of a page and last the transport. Two of them echo the player's token, for the
        // check of the log below. The padded row is a valid page that fails by its length alone.
        RequestDelegate[] rubbish =
        [
            Send(""),
            Send("<html>Bad gateway</html>", 502),
            Send([0xFF, 0xFE, 0x00]),
            Send("[]"),
            Send("""{"result":7}"""),
            Send($$$"""{"error":{"status":"UNAVAILABLE","message":"Go away, {{{token}}}"}}""", 503),
            Send("""{"error":{"status":5}}""", 500),
            Result(""),
            Result(FINE),
            Result($"{FINE},{FINE}"),
            Result(""" "success":"yes","status":200,"message":"" """),
            Result(""" "success":false,"status":99999999999,"message":"" """),
            Result($""" {FINE},"amountOfPages":"many","levelsMetadata":"[]" """),
            Result($""" {FINE},"amountOfPages":1,"levelsMetadata":"[null]" """),
            Result($$""" {{FINE}},"amountOfPages":1,"levelsMetadata":"[{}]" """),
            .. ((string[])["Id", "Name", "LevelURL", "ImageURL"]).Select(PageWithout),
            Result($$""" {{FINE}},"amountOfPages":1,"levelsMetadata":"[{\"{{token}}\":[" """),
            Result($""" {FINE},"amountOfPages":1,"levelsMetadata":"[]" """.PadRight(2_000_000)),
            RedirectToHealthy,
            CutOff,
        ];

        foreach (var (row, answer) in rubbish.Index())
        {
            server.Answer = answer;
            var (result, page) = run.FirstPage();
            // The failure is the same 404 without a page whatever the server sent, be it 200, 500,
            // 502 or 503.
            Assert.Equal((row, false, 404, null), (row, result.Success, result.StatusCode, page));
            Assert.False(run.Finish(run.Provider.LoginUser()), $"Row {row} logged in.");
            Assert.False(run.Finish(run.Community.UpdateUsername("Bob")).Result.Success, $"Row {row} gave a name.");
        }

        // The name from the first login has outlived every failed login and renaming.
        Assert.Equal("Ann#1", run.User.Username);
        Assert.Contains(Log.Entries, line => line.Message.StartsWith("Go away"));
        // The line that starts with "Go away" was logged although its text held the token, so the
        // token has to be taken out of a message before it is written.
        Assert.DoesNotContain(Log.Entries, line => line.Message.Contains(token) || line.Exception != null);
        server.Answer = s_Healthy;
        Assert.True(run.FirstPage().Result.Success);
    }

    [Fact]
    public void AHangingServerTimesOutIntoTheFailureOfEachKind()
    {
        using var server = new ScriptedServer(Hang);
        using var run = new CommunityRun(server.Address, timeoutSeconds: 0.25f);
        // Stops the game's scaled time, so a timeout that counted in it would never end.
        Time.Scale = 0;

        Assert.Equal(
            new CommunicationResult(false, 1, "Not logged in. Probably internet issues."), run.FirstPage().Result);
        // The page waited for a login that never came, so no request for the list may have gone
        // out.
        Assert.All(server.Requests, request => Assert.EndsWith("/loginUser", request.Path));

        run.User.LoginUser();
        // The headers and the start of a body arrive before the stall, so the timeout has to cover
        // the reading of the body too.
        server.Answer = StallHalfWay;
        Assert.Equal(404, run.FirstPage().Result.StatusCode);
        Assert.Equal(404, run.Finish(run.Provider.DownloadFile(server.Address)).Result.StatusCode);
        // The same stall is 404 for a page or a file, but 0 for a picture.
        Assert.Equal(0, run.Finish(run.Provider.DownloadImage(server.Address)).Result.StatusCode);
    }

    /// <summary>
    /// The second address begins like the loopback one but names another host, so comparing only
    /// the start of the text would let it through.
    /// </summary>
    [Theory]
    [InlineData("http://sand.example:5080")]
    [InlineData("http://127.0.0.1.sand.example")]
    [InlineData("file:///tmp")]
    [InlineData("not an address")]
    public void AServerThatWouldGetTheTokenInTheClearIsNeverCalled(string serverUrl)
    {
        using var run = new CommunityRun(serverUrl);

        Assert.Equal(ClientStatus.NOT_LOGGED_IN, run.FirstPage().Result.StatusCode);
        Assert.Contains(Log.Entries, line => line.Level == LogLevel.Error && line.Message.Contains("ServerUrl"));
        run.User.LoginUser();
        Assert.Equal(ClientStatus.NO_ANSWER, run.FirstPage().Result.StatusCode);
    }

    [Fact]
    public void DownloadsKeepToTheWebAndToTheLimits()
    {
        using var server = new ScriptedServer(s_Healthy);
        using var run = new CommunityRun(server.Address);
        // The login has to be over before the first row replaces the healthy answer.
        run.StepUntil(() => run.User.IsLoggedIn);
        // This picture is one pixel too wide but light in bytes, while heavyPng is a small picture
        // with enough zeros after it to pass the byte limit. Each limit is thus tested without the
        // other.
        using var wide = new Texture(UploadLimits.IMAGE_SIDE + 1, 1);
        byte[] heavyPng = [.. SampleFiles.Png, .. new byte[UploadLimits.IMAGE_BYTES]];
        (string Url, RequestDelegate Answer, int File, int Image)[] cases =
        [
            (server.Address, Send(SampleFiles.Png), 200, 200),
            (server.Address, Send("Forbidden", 403), 403, 403),
            (server.Address, CutOff, 404, 0),
            (server.Address, Send(new byte[UploadLimits.ARCHIVE_BYTES]), 200, -1),
            (server.Address, Send(new byte[UploadLimits.ARCHIVE_BYTES + 1]), -1, -1),
            (server.Address, Send(heavyPng), 200, -1),
            (server.Address, Send(wide.EncodePng()), 200, -1),
            ($"file://{DataFolder.FullPath("Preferences.json")}", s_Healthy, -1, -1),
            ("", s_Healthy, -1, -1),
        ];

        // A -1 is the client's own refusal: too many bytes, no picture within the limits, or an
        // address outside the web. Exactly ARCHIVE_BYTES still arrive as a file and one byte more
        // does not. The server's 403 is passed on, and a cut connection gives 404 for a file but 0
        // for a picture.
        foreach (var (row, (url, answer, fileStatus, imageStatus)) in cases.Index())
        {
            server.Answer = answer;
            var (file, bytes) = run.Finish(run.Provider.DownloadFile(url));
            var (image, texture) = run.Finish(run.Provider.DownloadImage(url));
            Assert.Equal((row, fileStatus, imageStatus), (row, file.StatusCode, image.StatusCode));
            // Content comes with a success and only then, so a refused download hands over no
            // partial bytes.
            Assert.Equal((file.Success, image.Success), (bytes != null, texture != null));
        }
    }

    [Fact]
    public void TextsLongerThanTheCommunityKeepsAreCutInAPage()
    {
        using var server = new ScriptedServer(s_Healthy);
        using var run = new CommunityRun(server.Address);
        run.StepUntil(() => run.User.IsLoggedIn);

        var (levelName, description, userName) =
            (TextRule.LevelName.MaxLength, TextRule.Description.MaxLength, TextRule.UserName.MaxLength);
        // Fills a name up to PlayerName.MaxLength: the user's part, one "#" and digits for the
        // rest. One digit more is cut off again, and "Ann#" leaves room for MaxLength - 4 digits.
        // Limits counted in UTF-16 units instead of characters would cut the wide texts at half
        // their length.
        var number = new string('9', PlayerName.MaxLength - userName - 1);
        (string Field, string Sent, string Shown)[] page =
        [
            ("Name", Wide(levelName), Wide(levelName)),
            ("Name", Wide(levelName + 1), Wide(levelName)),
            ("Name", new string('W', 90_000), new string('W', levelName)),
            ("Description", Wide(description), Wide(description)),
            ("Description", Wide(description + 1), Wide(description)),
            ("OwnerName", $"{Wide(userName)}#{number}", $"{Wide(userName)}#{number}"),
            ("OwnerName", $"{Wide(userName)}#{number}9", $"{Wide(userName)}#{number}"),
            ("OwnerName", $"Ann#{new string('9', 90_000)}", $"Ann#{new string('9', PlayerName.MaxLength - 4)}"),
        ];

        foreach (var (row, (field, sent, shown)) in page.Index())
        {
            server.Answer = PageWith(field, sent);
            var level = run.FirstPage().Metadata!.Levels.Single();
            // The last arm takes any other field for OwnerName, so a new kind of row needs an arm
            // of its own.
            var text = field switch { "Name" => level.Name, "Description" => level.Description, _ => level.OwnerName };
            Assert.Equal((row, shown), (row, text));
        }
    }

    [Fact]
    public void CountsAndAVoteThatTheCommunityNeverGivesAreClampedInAPage()
    {
        using var server = new ScriptedServer(s_Healthy);
        using var run = new CommunityRun(server.Address);
        run.StepUntil(() => run.User.IsLoggedIn);

        const int MOST = int.MaxValue, LEAST = int.MinValue;
        (string Field, int Sent, int Read)[] page =
        [
            ("Likes", MOST, MOST),
            ("Likes", 0, 0),
            ("Likes", -1, 0),
            ("Likes", LEAST, 0),
            ("Dislikes", MOST, MOST),
            ("Dislikes", -1, 0),
            ("Dislikes", LEAST, 0),
            ("AlreadyRated", 1, 1),
            ("AlreadyRated", -1, -1),
            ("AlreadyRated", 1000, 1),
            ("AlreadyRated", MOST, 1),
            ("AlreadyRated", -2, -1),
            ("AlreadyRated", LEAST, -1),
        ];

        // Counts are raised to at least 0, and a vote is held between -1 and 1: 1000 reads as 1
        // and -2 as -1. The extremes of int are included because int.MinValue has no positive
        // counterpart, which trips code that negates it.
        foreach (var (row, (field, sent, read)) in page.Index())
        {
            server.Answer = PageWith(field, sent);
            var level = run.FirstPage().Metadata!.Levels.Single();
            var value = field switch { "Likes" => level.Likes, "Dislikes" => level.Dislikes, _ => level.AlreadyRated };
            Assert.Equal((row, read), (row, value));
        }

        const string CLAMPED = "A level of the list has a count that the community never gives, which is clamped.";
        // The list still loads after clamping, so this line in the log is the only trace of the
        // faulty count.
        Assert.Contains(Log.Entries, line => line.Message == CLAMPED);
    }

    [Fact]
    public void ThePlayersOwnNameIsKeptOnlyAsTheCommunityWouldHaveMadeIt()
    {
        using var server = new ScriptedServer(s_Healthy);
        using var run = new CommunityRun(server.Address);
        run.StepUntil(() => run.User.IsLoggedIn);

        // The name is kept in the player's file and shown in the options: one that the community could not have given
        // them is a faulty reply, when they log in and when they pick one. Each of these letters takes two units.
        static string Letters(int count) => string.Concat(Enumerable.Repeat("\U0001D400", count));
        // The refused rows lack the "#" or a part beside it, are one character too long or far
        // longer, have a two-letter name, begin with a space, or hold a second "#", something
        // other than plain digits after it, or control, direction, invisible or replacement
        // characters. A combining mark, as in the second row, is fine.
        var userName = TextRule.UserName.MaxLength;
        var number = new string('9', PlayerName.MaxLength - userName - 1);
        (string? Name, bool LogsIn, bool Picks)[] names =
        [
            ("Ann#0001", true, true),
            ("Zo\u0308e_o-k.2 \u0939\u093F#12", true, true),
            ($"{Letters(userName)}#{number}", true, true),
            (null, true, false),
            ("", true, false),
            (Letters(userName), false, false),
            ($"{Letters(userName + 1)}#1", false, false),
            ($"{Letters(userName)}#{number}9", false, false),
            ($"Ann#{new string('9', 90_000)}", false, false),
            ("Ab#0001", false, false),
            (" Ann#0001", false, false),
            ("#0001", false, false),
            ("Ann#", false, false),
            ("Ann#1#2", false, false),
            ("Ann#12a", false, false),
            ("Ann#\uFF11", false, false),
            ("A\0nn#0001", false, false),
            ("Ann\a#0001", false, false),
            ("\u202EnnA#0001", false, false),
            ("Ann#00\u202E01", false, false),
            ("Ann\u200B#0001", false, false),
            ("Ann\r\n#0001", false, false),
            ("An\uFFFDn#0001", false, false),
        ];

        // Follows what the player's file should hold. A null or empty name logs in and clears it,
        // while a refused one leaves it alone, so the rows after those two all expect "".
        var stored = run.User.Username;
        foreach (var (row, (name, logsIn, picks)) in names.Index())
        {
            // Serializing adds the quotes and escapes and turns null into a bare null, so the
            // reply below puts no quotes around it. The login reads playerName and the renaming
            // reads userName.
            var json = JsonSerializer.Serialize(name);
            server.Answer = Result($""" {FINE},"playerName":{json},"userName":{json} """);
            Assert.Equal((row, logsIn), (row, run.Finish(run.Provider.LoginUser())));
            stored = logsIn ? name ?? "" : stored;
            Assert.Equal((row, stored), (row, run.User.Username));

            var (accepted, picked) = run.Finish(run.Community.UpdateUsername("Ann"));
            // Picking is stricter than logging in: a reply without a name is fine for a player who
            // has none yet, but not as the answer to a choice. The name returned is the one in the
            // reply, not the "Ann" that was asked for, and "" after a refusal.
            Assert.Equal((row, picks, picks ? name : ""), (row, picked.Success, accepted));
        }
    }

    /// <summary>
    /// The fields go in as they are, unescaped and unchecked, which lets a row send malformed JSON.
    /// </summary>
    private static RequestDelegate Result(string fields) => Send("{\"result\":{" + fields + "}}");

    /// <summary>A text of characters that take two units each, and count as one.</summary>
    private static string Wide(int characters) => string.Concat(Enumerable.Repeat("\U0001F3DC", characters));

    /// <summary>A page of one level that lacks something a tile needs: that field is empty.</summary>
    private static RequestDelegate PageWithout(string field) => PageWith(field, "");

    /// <summary>A page of one level that a tile can show, but for the one field.</summary>
    private static RequestDelegate PageWith(string field, object value)
    {
        // The entry for the field comes last, so it replaces a value above or adds a new key,
        // where a second Add of the same key would throw.
        var level = new Dictionary<string, object>
        {
            ["Id"] = "7",
            ["Name"] = "Dunes",
            ["LevelURL"] = "http://127.0.0.1:1/level.zip",
            ["ImageURL"] = "http://127.0.0.1:1/thumbnail.png",
            [field] = value,
        };
        // Serialized twice: first into the JSON of the list, then into a quoted and escaped
        // string, since levelsMetadata carries its JSON as text.
        var levels = JsonSerializer.Serialize(JsonSerializer.Serialize((Dictionary<string, object>[])[level]));
        return Result($""" {FINE},"amountOfPages":1,"levelsMetadata":{levels} """);
    }

    /// <summary>
    /// Answers 307, which keeps the method and the body. The target is healthy, so a client that
    /// followed it would succeed and fail its row in the table.
    /// </summary>
    private static Task RedirectToHealthy(HttpContext context)
    {
        if (context.Request.Path == "/elsewhere")
            return s_Healthy(context);

        context.Response.Redirect("/elsewhere", permanent: false, preserveMethod: true);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The status and the first bytes are written before the connection is dropped, so the client
    /// sees a 200 whose body never ends properly.
    /// </summary>
    private static async Task CutOff(HttpContext context)
    {
        await Send("{\"result\":")(context);
        context.Abort();
    }

    private static async Task StallHalfWay(HttpContext context)
    {
        await Send("{\"result\":")(context);
        await Hang(context);
    }
}
