using System.Buffers.Text;
using System.Text.Json;
using Orvane.Community;
using Orvane.Framework.Core;
using Orvane.Game.Keys;
using Orvane.Game.Screens;
using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Orvane.Game;

/// <summary>What the screens ask of the community. Every failure is a result, and nothing is cached.</summary>
public sealed class CommunityDataService : IInitializable<ITrovelGameContext>
{
    private ITrovelGameContext m_Context = null!;
    private FirebaseDBProvider m_FirebaseDBProvider = null!;

    static CommunityDataService() => RunState.OnReset(() => Instance = null);

    public CommunityDataService() => Instance = this;

    public static CommunityDataService? Instance { get; private set; }

    /// <summary>Whether lists and uploads are the developers' instead of the players'.</summary>
    public bool DevMode { get; set; }

    public void Initialize(ITrovelGameContext context)
    {
        m_Context = context;
        m_FirebaseDBProvider = context.ComponentLocator.Require<FirebaseDBProvider>();
    }

    public void DeInitialize()
    {
    }

    /// <summary>Whether the screens offer what is meant for testers.</summary>
    public bool IsDebugMode() =>
        m_Context.SceneContext?.ComponentLocator.Get<KeysService>() != null && ServiceKeyView.TesterOn;

    /// <param name="pageNumber">Counts from 0.</param>
    public async Task<CommunityMetadataResult> GetLevelsMetadata(
        int pageNumber, int itemsPerPage, CommunityFilter communityFilter, string filter = "")
    {
        var request = new Fields
        {
            ["sortOrder"] = (int)communityFilter,
            ["pageNumber"] = pageNumber,
            ["filter"] = filter,
            ["itemsPerPage"] = itemsPerPage,
            ["dev"] = DevMode,
        };
        var (result, page) = await Call("getLevelList", request, reply => ReadPage(reply, itemsPerPage));
        return new CommunityMetadataResult(result, page);
    }

    public Task<CommunicationResult> LikeLevel(string levelID) => RateLevel(levelID, 1);

    public Task<CommunicationResult> DislikeLevel(string levelID) => RateLevel(levelID, -1);

    /// <param name="rating">1, -1, or 0 to take the vote back.</param>
    public Task<CommunicationResult> RateLevel(string levelID, int rating) =>
        Call("rateLevel", new Fields { ["levelID"] = levelID, ["rating"] = rating });

    public Task<CommunicationResult> PlayLevel(string levelID) =>
        Call("rateLevel", new Fields { ["levelID"] = levelID });

    public Task<CommunicationResult> DeleteLevel(string levelID) =>
        Call("deleteLevel", new Fields { ["levelID"] = levelID });

    /// <summary>Publishes a saved canvas under the record's name and description.</summary>
    public Task<CommunicationResult> UploadLevel(
        CommunityLevelMetadata metadata, string imagePath, string levelDataPath)
    {
        try
        {
            return Call("uploadLevelData", new Fields
            {
                ["levelName"] = metadata.Name,
                ["description"] = metadata.Description,
                ["dev"] = DevMode,
                ["gameVersion"] = Application.Version,
                ["imageData"] = Base64UrlEncode(imagePath, "image/png"),
                ["levelData"] = Base64UrlEncode(levelDataPath, "application/zip"),
            });
        }
        catch (Exception exception) when (LocalStorage.IsFailure(exception))
        {
            return Task.FromResult(Failure(ClientStatus.UNREADABLE_LEVEL, exception));
        }
    }

    /// <returns>The name as the community has accepted it, which the caller stores, or else the empty text.</returns>
    public async Task<(string Name, CommunicationResult Result)> UpdateUsername(string username)
    {
        var request = new Fields { ["userName"] = username };
        var (result, accepted) = await Call("setUsername", request, reply => reply.PlayerName("userName"));
        return (accepted ?? "", result);
    }

    /// <summary>Counts a play, and downloads the level's archive into memory.</summary>
    public Task<(CommunicationResult Result, byte[]? Bytes)> GetLevelSimulationData(CommunityLevelMetadata metadata)
    {
        PlayLevel(metadata.Id).Forget();
        return m_FirebaseDBProvider.DownloadFile(metadata.LevelURL);
    }

    /// <param name="largest">What a larger thumbnail is shrunk to.</param>
    public Task<(CommunicationResult Result, Texture? Texture)> DownloadThumbnail(
        string url, Vector2Int? largest = null) => m_FirebaseDBProvider.DownloadImage(url, largest);

    private async Task<CommunicationResult> Call(string function, Fields request) =>
        (await Call(function, request, reply => reply)).Result;

    /// <param name="readValue">Reads what only a successful reply holds.</param>
    private async Task<(CommunicationResult Result, T? Value)> Call<T>(
        string function, Fields request, Func<Fields, T> readValue) where T : class
    {
        var reply = await m_FirebaseDBProvider.CloudFFWithDebugAuthed(function, request);
        try
        {
            var result = new CommunicationResult(reply.Flag("success"), reply.Integer("status"), reply.Text("message"));
            return (result, result.Success ? readValue(reply) : null);
        }
        catch (Exception exception) when (exception is InvalidDataException or JsonException)
        {
            return (Failure(ClientStatus.NO_ANSWER, exception), null);
        }
    }

    /// <summary>Takes no more levels than were asked for: each becomes a tile, which fetches its thumbnail.</summary>
    private static CommunityMetadata ReadPage(Fields reply, int itemsPerPage)
    {
        var levels = RecordJson.ReadFirst<CommunityLevelMetadata>(reply.Text("levelsMetadata"), itemsPerPage);
        if (levels.Any(IsIncomplete))
            throw new InvalidDataException("A level of the list has no id, name or address.");

        var cut = false;
        foreach (var level in levels)
            cut |= CutToWhatTheCommunityKeeps(level);
        if (cut)
            Log.Info("A level of the list has a text longer than the community keeps, which is cut.");

        var clamped = false;
        foreach (var level in levels)
            clamped |= ClampToWhatTheCommunityCounts(level);
        if (clamped)
            Log.Info("A level of the list has a count that the community never gives, which is clamped.");
        return new CommunityMetadata(reply.Integer("amountOfPages"), levels);
    }

    // A tile shows the name and fetches the thumbnail; opening it fetches the archive, and votes go by the id.
    private static bool IsIncomplete(CommunityLevelMetadata level) =>
        level.Id.Length == 0 || level.Name.Length == 0 || level.LevelURL.Length == 0 || level.ImageURL.Length == 0;

    // The community keeps no longer texts than these, and laying out one far longer would hold up the frame. One level
    // that a faulty server sends so does not cost the player the rest of the page.
    private static bool CutToWhatTheCommunityKeeps(CommunityLevelMetadata level)
    {
        var length = level.Name.Length + level.Description.Length + level.OwnerName.Length;
        level.Name = TextRule.LevelName.Cut(level.Name);
        level.Description = TextRule.Description.Cut(level.Description);
        level.OwnerName = PlayerName.Cut(level.OwnerName);
        return level.Name.Length + level.Description.Length + level.OwnerName.Length < length;
    }

    // The community counts votes, and the player's own is a like, a dislike or none. A vote of 1000 would show as a
    // like and be liked again at a tap, and like a negative count it is clamped rather than refused for the same reason
    // as a long text: one level of a faulty server costs the player none of the others.
    private static bool ClampToWhatTheCommunityCounts(CommunityLevelMetadata level)
    {
        var given = (level.Likes, level.Dislikes, level.AlreadyRated);
        (level.Likes, level.Dislikes, level.AlreadyRated) =
            (Math.Max(level.Likes, 0), Math.Max(level.Dislikes, 0), Math.Clamp(level.AlreadyRated, -1, 1));
        return (level.Likes, level.Dislikes, level.AlreadyRated) != given;
    }

    private static CommunicationResult Failure(int status, Exception cause)
    {
        // The JSON reader's own message quotes keys that the server chose.
        var message = cause is JsonException ? "The list of levels cannot be read." : cause.Message;
        Log.Info(message);
        return new CommunicationResult(false, status, message);
    }

    private static string Base64UrlEncode(string inputPath, string format) =>
        $"{format}.{Base64Url.EncodeToString(DataFolder.Read(inputPath))}";
}
