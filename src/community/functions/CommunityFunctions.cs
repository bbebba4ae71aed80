/*
 * Turns a function's name into a delegate that reads its arguments from a FunctionCall, works on
 * the CommunityStore and returns a JSON reply. Find wraps the methods in ForAnybody, or in
 * ForPlayers, which first looks up the player by token. A Refusal thrown anywhere inside becomes
 * an ordinary reply with its own status, while other exceptions pass on to the caller. A token
 * must have gone through loginUser once before the other functions accept it.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Community;

/// <summary>The six functions. Each checks all of its arguments before it changes anything.</summary>
internal sealed class CommunityFunctions(CommunityStore store)
{
    private const int MAX_PAGE_SIZE = 100;

    public Func<FunctionCall, JsonObject>? Find(string name) => name switch
    {
        "loginUser" => ForAnybody(LoginUser),
        "setUsername" => ForPlayers(SetUsername),
        "getLevelList" => ForPlayers(GetLevelList),
        "uploadLevelData" => ForPlayers(UploadLevelData),
        "rateLevel" => ForPlayers(RateLevel),
        "deleteLevel" => ForPlayers(DeleteLevel),
        _ => null,
    };

    /// <summary>
    /// A token seen for the first time creates a player here, so playerName is null until
    /// setUsername has given one.
    /// </summary>
    private JsonObject LoginUser(FunctionCall call) => new() { ["playerName"] = store.LogIn(TokenOf(call)).Name };

    private JsonObject SetUsername(FunctionCall call, Player player)
    {
        // The number is padded to four digits: " Ann " from player 7 is trimmed and stored as
        // "Ann#0007".
        var name = PlayerName.Of(TextRule.UserName.Accept(call.Text("userName")), player.Id);
        store.Rename(player, name);
        return new JsonObject { ["userName"] = name };
    }

    private JsonObject GetLevelList(FunctionCall call, Player player)
    {
        // The range check comes before the cast, so a new LevelOrder must lie between Best and Top
        // to be accepted. Pages count from 0, as the store skips pageNumber * itemsPerPage levels.
        var query = new LevelQuery(
            (LevelOrder)call.Integer("sortOrder", (int)LevelOrder.Best, (int)LevelOrder.Top),
            call.Integer("pageNumber", 0, int.MaxValue),
            call.Integer("itemsPerPage", 1, MAX_PAGE_SIZE),
            call.Text("filter"),
            call.Flag("dev"));

        var (levels, total) = store.List(query, player);
        // The division rounds up: 101 levels at 100 a page give 200 / 100 = 2 pages, and no levels
        // give 99 / 100 = 0. The list is a JSON text inside the JSON reply, so a client parses it
        // separately.
        return new JsonObject
        {
            ["amountOfPages"] = (total + query.PageSize - 1) / query.PageSize,
            ["levelsMetadata"] = JsonSerializer.Serialize(levels.Select(level => Describe(level, call.Url))),
        };
    }

    private JsonObject UploadLevelData(FunctionCall call, Player player)
    {
        if (player.Name == null)
            throw new Refusal(CommunityStatus.UserNameMissing, "Only a player with a user name can publish.");

        var level = new NewLevel(
            TextRule.LevelName.Accept(call.Text("levelName")),
            TextRule.Description.Accept(call.Text("description")),
            TextRule.Version.Accept(call.Text("gameVersion")),
            call.File("imageData", LevelFile.Image),
            call.File("levelData", LevelFile.Archive),
            call.Flag("dev"));

        // Both checks must stay ahead of Publish, so that refused content leaves no level behind.
        ImageCheck.Require(level.Image);
        ArchiveCheck.Require(level.Archive);
        store.Publish(level, player);
        return [];
    }

    /// <summary>Without a rating, it counts a play.</summary>
    private JsonObject RateLevel(FunctionCall call, Player player)
    {
        // A rating of null still counts as present and is refused as malformed, not taken for a
        // play. A rating of 0 removes the player's vote.
        var found = call.Has("rating")
            ? store.Vote(LevelOf(call), player, call.Integer("rating", -1, 1))
            : store.CountPlay(LevelOf(call));

        return found ? [] : throw NoSuchLevel();
    }

    private JsonObject DeleteLevel(FunctionCall call, Player player)
    {
        var level = LevelOf(call);
        // Delete matches level and owner together, so false can mean either a missing level or
        // another's; Exists then tells which refusal fits.
        if (store.Delete(level, player))
            return [];

        throw store.Exists(level)
            ? new Refusal(CommunityStatus.NotLevelOwner, "Only its owner can delete a level.")
            : NoSuchLevel();
    }

    /// <summary>
    /// The lookup runs inside the delegate given to ForAnybody, so an unknown token also ends as a
    /// reply and the function itself never starts.
    /// </summary>
    private Func<FunctionCall, JsonObject> ForPlayers(Func<FunctionCall, Player, JsonObject> function) =>
        ForAnybody(call => function(call, store.FindPlayer(TokenOf(call))
            ?? throw new Refusal(CommunityStatus.UnknownToken, "This token has not logged in.")));

    private static Func<FunctionCall, JsonObject> ForAnybody(Func<FunctionCall, JsonObject> function) => call =>
    {
        try
        {
            return Conclude(function(call), CommunityStatus.Ok, "OK");
        }
        catch (Refusal refusal)
        {
            return Conclude([], refusal.Status, refusal.Message);
        }
    };

    /// <summary>
    /// Writes into the object it is given, so a function must return a fresh one and leave these
    /// three keys to this method.
    /// </summary>
    private static JsonObject Conclude(JsonObject reply, CommunityStatus status, string message)
    {
        reply["success"] = status == CommunityStatus.Ok;
        reply["status"] = (int)status;
        reply["message"] = message;
        return reply;
    }

    /// <summary>
    /// The property names become the JSON keys, so renaming one changes what clients receive. Ids
    /// go out as text because JSON readers that use doubles lose precision above 2^53. The time
    /// splits into whole seconds and the rest: 1.250 s gives 1 and 250,000,000.
    /// </summary>
    private static object Describe(ListedLevel level, Uri origin) => new
    {
        level.Name,
        Id = level.Id.ToString(CultureInfo.InvariantCulture),
        level.Description,
        level.Likes,
        level.Dislikes,
        AlreadyRated = level.OwnVote,
        UploadDate = new
        {
            _seconds = level.PublishedAt.ToUnixTimeSeconds(),
            _nanoseconds = level.PublishedAt.Millisecond * 1_000_000,
        },
        OwnerName = level.Owner.Name,
        OwnerID = level.Owner.Id.ToString(CultureInfo.InvariantCulture),
        LevelURL = LevelFile.Archive.AddressOf(level.Id, origin),
        ImageURL = LevelFile.Image.AddressOf(level.Id, origin),
        level.GameVersion,
    };

    private static string TokenOf(FunctionCall call) => TextRule.Token.Accept(call.Text("authToken"));

    /// <summary>
    /// An id that cannot be parsed gets the same refusal as one that matches no level.
    /// </summary>
    private static long LevelOf(FunctionCall call) =>
        LevelId.TryParse(call.Text("levelID"), out var level) ? level : throw NoSuchLevel();

    private static Refusal NoSuchLevel() => new(CommunityStatus.LevelNotFound, "There is no such level.");
}
