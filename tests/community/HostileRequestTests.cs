/*
 * Sends a live server two tables of requests, calls that must be refused with a given status and
 * raw requests that must fail with a given HTTP code, and checks that none of them wrote to the
 * database. A second SQLite connection, held open throughout, reads a change counter before and
 * after. A valid vote at the end must move that counter, which shows that the check can detect a
 * write.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using static Orvane.Community.CommunityStatus;
using static Orvane.Community.Tests.SampleFiles;
using static Orvane.Community.Tests.Visitor;

namespace Orvane.Community.Tests;

/// <summary>Every case goes to the real server, and the database is watched for any write at all.</summary>
public sealed class HostileRequestTests : CommunityTest
{
    /// <summary>
    /// Sent as a level id, a user name and a level name. As an id it must simply match no level; as
    /// a name it must fail on its characters.
    /// </summary>
    private const string SQL = "x'; DROP TABLE a;--";
    private const string PATH = "../../Community.db";

    [Fact]
    public async Task AreRefusedWithNothingChanged()
    {
        var (server, http) = StartServer();
        var level = await (await Join(http, "Ann")).Publish("Dunes");
        // Mallory has a name but does not own the level, which NotLevelOwner needs. The other
        // player has a known token and no name, which UserNameMissing needs.
        var (mallory, nameless) = (await Join(http, "Mallory"), await Join(http));
        // With pooling off, disposing the connection really closes the database file instead of
        // keeping it open for reuse.
        using var watcher = new SqliteConnection($"Data Source={Folder}/Community.db;Pooling=False");
        watcher.Open();
        // Taken after the setup, whose own writes would otherwise count as changes.
        var before = DataVersion(watcher);

        foreach (var (row, (function, data, status)) in RefusedCalls(level, nameless.Token).Index())
        {
            var reply = await mallory.Call(function, data);
            // The row number is on both sides only so that a failed comparison shows which case it
            // was.
            Assert.Equal((row, false, status), (row, (bool)reply["success"]!, (CommunityStatus)(int)reply["status"]!));
        }

        foreach (var (row, (path, body, status)) in BrokenRequests(level).Index())
        {
            // A null body stands for a GET, anything else for a POST, so an empty string is still
            // posted.
            using var response = body == null
                ? await http.GetAsync(path, Cancellation)
                : await http.PostAsync(path, new StringContent(body, Encoding.UTF8), Cancellation);
            Assert.Equal((row, status), (row, response.StatusCode));
            // Even a request that fails before reaching a function must be answered with JSON that
            // holds error.status.
            Assert.NotNull(JsonNode.Parse(await response.Content.ReadAsStringAsync(Cancellation))!["error"]!["status"]);
        }

        Assert.Equal(before, DataVersion(watcher));
        // The same player's vote still goes through after all the refusals, and moves the counter.
        await mallory.Vote(level, 1);
        Assert.NotEqual(before, DataVersion(watcher));
        Assert.Empty(server.Kill());
    }

    /// <summary>
    /// Lists a function, its data and the status it must give. Data without an authToken goes out
    /// under the caller's own; a row that names one uses that instead, which is how the stranger
    /// and the nameless player are played.
    /// </summary>
    private static (string Function, object Data, CommunityStatus Status)[] RefusedCalls(
        string levelID, string nameless)
    {
        // Well formed but never used to log in, so it must give UnknownToken, where an empty, null
        // or overlong token gives MalformedRequest.
        const string STRANGER = "never-logged-in";
        const string UPLOAD = "uploadLevelData";
        // One byte past the limit; FunctionTests has an archive of exactly UNPACKED_BYTES
        // accepted.
        const int TOO_MUCH = UploadLimits.UNPACKED_BYTES + 1;
        return
        [
            ("deleteLevel", new { levelID }, NotLevelOwner),
            (UPLOAD, Level("authToken", nameless), UserNameMissing),

            ("getLevelList", Query().With("authToken", STRANGER), UnknownToken),
            ("rateLevel", new { levelID, rating = 1, authToken = STRANGER }, UnknownToken),
            ("rateLevel", new { levelID, authToken = STRANGER }, UnknownToken),
            ("deleteLevel", new { levelID, authToken = "' OR 1=1 --" }, UnknownToken),
            ("setUsername", new { userName = "Eve", authToken = STRANGER }, UnknownToken),
            (UPLOAD, Level("authToken", STRANGER), UnknownToken),

            ("loginUser", new { authToken = "" }, MalformedRequest),
            ("loginUser", new { authToken = (string?)null }, MalformedRequest),
            ("loginUser", new { authToken = new string('t', 10_000) }, MalformedRequest),
            ("setUsername", new { userName = new[] { "Eve" } }, MalformedRequest),
            ("rateLevel", new { levelID = 1, rating = 1 }, MalformedRequest),
            ("rateLevel", new { levelID, rating = 2 }, MalformedRequest),
            ("rateLevel", new { levelID, rating = 0.5 }, MalformedRequest),
            ("rateLevel", new { levelID, rating = "1" }, MalformedRequest),
            ("rateLevel", new { levelID, rating = (int?)null }, MalformedRequest),
            ("deleteLevel", new { }, MalformedRequest),
            ("getLevelList", Query(sortOrder: 3), MalformedRequest),
            ("getLevelList", Query(pageNumber: -1), MalformedRequest),
            ("getLevelList", Query(itemsPerPage: 0), MalformedRequest),
            ("getLevelList", Query(itemsPerPage: 101), MalformedRequest),
            (UPLOAD, Level("dev", "false"), MalformedRequest),
            (UPLOAD, Level("gameVersion", new string('1', 65)), MalformedRequest),
            (UPLOAD, Level("imageData", Png.AsLevelData()), MalformedRequest),
            (UPLOAD, Level("levelData", "application/zip.!!!"), MalformedRequest),

            ("rateLevel", new { levelID = $"{levelID} OR 1=1", rating = 1 }, LevelNotFound),
            ("rateLevel", new { levelID = "999", rating = 1 }, LevelNotFound),
            ("rateLevel", new { levelID = "999" }, LevelNotFound),
            ("deleteLevel", new { levelID = SQL }, LevelNotFound),
            ("deleteLevel", new { levelID = PATH }, LevelNotFound),
            ("deleteLevel", new { levelID = "999" }, LevelNotFound),

            ("setUsername", new { userName = " ab " }, UserNameTooShort),
            ("setUsername", new { userName = new string('n', 21) }, UserNameTooLong),
            ("setUsername", new { userName = "Ann#0001" }, UserNameForbiddenCharacter),
            ("setUsername", new { userName = SQL }, UserNameForbiddenCharacter),
            ("setUsername", new { userName = PATH }, UserNameForbiddenCharacter),
            (UPLOAD, Upload("  "), LevelNameEmpty),
            (UPLOAD, Upload(new string('n', 41)), LevelNameTooLong),
            (UPLOAD, Upload(SQL), LevelNameForbiddenCharacter),
            (UPLOAD, Upload(PATH), LevelNameForbiddenCharacter),
            (UPLOAD, Upload("two\nlines"), LevelNameForbiddenCharacter),
            (UPLOAD, Upload("\u202Ebackwards"), LevelNameForbiddenCharacter),
            (UPLOAD, Level("description", new string('d', 201)), DescriptionTooLong),
            (UPLOAD, Level("description", "cut\0off"), DescriptionForbiddenCharacter),

            (UPLOAD, Image("GIF89a"u8.ToArray()), ImageInvalid),
            (UPLOAD, Image(Png[..^5]), ImageInvalid),
            (UPLOAD, Image([.. Png, .. "stowaway"u8]), ImageInvalid),
            (UPLOAD, Image(PngOfSize(0, 1)), ImageInvalid),
            (UPLOAD, Image(PngOfSize(1025, 1)), ImageTooLarge),
            (UPLOAD, Image(PngOfSize(1, -1)), ImageTooLarge),
            (UPLOAD, Image([.. Png, .. new byte[UploadLimits.IMAGE_BYTES]]), ImageTooLarge),

            (UPLOAD, Archive(Png), ArchiveInvalid),
            (UPLOAD, Archive(Zip()), ArchiveInvalid),
            (UPLOAD, Archive(Zip("")), ArchiveInvalid),
            (UPLOAD, Archive(Zip(GRID, GRID)), ArchiveInvalid),
            (UPLOAD, Archive(Zip(GRID[..^3])), ArchiveInvalid),
            (UPLOAD, Archive(Zip(GRID + "{}")), ArchiveInvalid),
            (UPLOAD, Archive(Zip("""{"Other":{"Particles":[]}}""")), ArchiveInvalid),
            (UPLOAD, Archive(Zip("""{"Particles":[1,2]}""")), ArchiveInvalid),
            (UPLOAD, Archive(Zip("""{"Particles":[],"Particles":7}""")), ArchiveInvalid),
            (UPLOAD, Archive(Zip("""{"Particles":[],"Particles":[]}""")), ArchiveInvalid),
            (UPLOAD, Archive(Zip("""{"Particles":[],"Particle\u0073":[]}""")), ArchiveInvalid),
            (UPLOAD, Archive(Zip("""{"Particles":[{"Id":1,"C":0,"Id":2}]}""")), ArchiveInvalid),
            (UPLOAD, Archive(Zip("""{"Particles":[],"Creatures":{"CreatureSaveArr":[],"CreatureSaveArr":[]}}""")),
                ArchiveInvalid),
            (UPLOAD, Archive(Zip($"{{{string.Join(',', Enumerable.Repeat(GridOf(UploadLimits.PARTICLES)[1..^2], 97))}}}")),
                ArchiveInvalid),
            (UPLOAD, Archive(ZipOfSize(TOO_MUCH)), ArchiveTooLarge),
            (UPLOAD, Archive(Zip(GridOf(UploadLimits.PARTICLES + 1))), ArchiveTooLarge),
            (UPLOAD, Archive(ZipOfSize(TOO_MUCH).Claiming(100)), ArchiveInvalid),
            (UPLOAD, Archive(new byte[UploadLimits.ARCHIVE_BYTES + 1]), ArchiveTooLarge),
        ];
    }

    private static (string Path, string? Body, HttpStatusCode Status)[] BrokenRequests(string level)
    {
        const string LOG_IN = "us-central1/loginUser";
        // A good log-in by itself, so in the rows that use it only the path or the size can be the
        // cause of failure. Padding adds spaces, which JSON allows after a value, at one byte
        // each.
        const string VALID = """{"data":{"authToken":"newcomer"}}""";
        return
        [
            (LOG_IN, "", HttpStatusCode.BadRequest),
            (LOG_IN, "[]", HttpStatusCode.BadRequest),
            (LOG_IN, """{"data":"x"}""", HttpStatusCode.BadRequest),
            (LOG_IN, """{"data":{"authToken":"a","authToken":"b"}}""", HttpStatusCode.BadRequest),
            (LOG_IN, """{"data":{"authToken":"a","\ud800uthToken":1}}""", HttpStatusCode.BadRequest),
            (LOG_IN, new string('[', 100_000), HttpStatusCode.BadRequest),
            (LOG_IN, VALID.PadRight(CommunityBackend.MAX_REQUEST_BYTES + 1), HttpStatusCode.RequestEntityTooLarge),
            (LOG_IN, VALID.PadRight(32_000_000), HttpStatusCode.RequestEntityTooLarge),
            (LOG_IN, null, HttpStatusCode.NotFound),
            ("elsewhere/loginUser", VALID, HttpStatusCode.NotFound),
            ("us-central1/dropEverything", VALID, HttpStatusCode.NotFound),
            ("Community.db", null, HttpStatusCode.NotFound),
            ($"levels/{level}/{Uri.EscapeDataString(PATH)}", null, HttpStatusCode.NotFound),
            ($"levels/{level}%20OR%201=1/level.zip", null, HttpStatusCode.NotFound),
        ];
    }

    /// <summary>
    /// Changes one field of an upload that is otherwise accepted, so the refusal can only come from
    /// that field.
    /// </summary>
    private static JsonObject Level(string key, JsonNode value) => Upload("Fine").With(key, value);

    private static JsonObject Image(byte[] file) => Level("imageData", file.AsImageData());

    /// <summary>
    /// Wraps the bytes as level data whatever they hold, so a PNG gets past the format of the field
    /// and fails as ArchiveInvalid. The row that puts level data into imageData fails earlier, as
    /// MalformedRequest.
    /// </summary>
    private static JsonObject Archive(byte[] file) => Level("levelData", file.AsLevelData());

    /// <summary>A number that changes whenever another connection has written to the database.</summary>
    private static long DataVersion(SqliteConnection connection)
    {
        // SQLite leaves this number alone for a connection's own writes, and values from different
        // connections cannot be compared. Both readings must therefore come from the one watcher,
        // which itself writes nothing.
        using var command = new SqliteCommand("PRAGMA data_version", connection);
        // SQLite integers arrive boxed as long, so unboxing straight to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
