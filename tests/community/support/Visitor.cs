/*
 * Speaks the wire protocol of the community as a client would, and asserts on the replies as it
 * goes. Call wraps the data with the visitor's token, posts it and unwraps the result. Do also
 * demands success, and the named actions are built on Do. Upload and Query make valid requests,
 * which a test can alter through With before sending.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Community.Tests;

/// <summary>A player who speaks to the community over the wire, without the game.</summary>
public sealed class Visitor(HttpClient http)
{
    public const int BEST = 0;
    public const int NEW = 1;
    public const int TOP = 2;

    /// <summary>
    /// A fresh token makes each visitor a separate player, even without a name.
    /// </summary>
    public string Token { get; } = Guid.NewGuid().ToString();

    /// <summary>Logs in, and takes the name if there is one.</summary>
    public static async Task<Visitor> Join(HttpClient http, string? name = null)
    {
        var visitor = new Visitor(http);
        // The login comes before the name, which is set under the same token.
        await visitor.Do("loginUser", new { });
        if (name != null)
            await visitor.Do("setUsername", new { userName = name });
        return visitor;
    }

    public static JsonObject Upload(string name) => new()
    {
        ["levelName"] = name,
        ["description"] = "",
        ["dev"] = false,
        ["gameVersion"] = "1.2.3",
        ["imageData"] = SampleFiles.Png.AsImageData(),
        ["levelData"] = SampleFiles.Zip(SampleFiles.GRID).AsLevelData(),
    };

    public static JsonObject Query(int sortOrder = NEW, int pageNumber = 0, int itemsPerPage = 100) =>
        ToData(new { sortOrder, pageNumber, filter = "", itemsPerPage, dev = false });

    /// <summary>Adds the token unless the data has one.</summary>
    public async Task<JsonNode> Call(string function, object data)
    {
        // Serializing gives a new object, so adding the token leaves the caller's request as it
        // was.
        var request = ToData(data);
        request.TryAdd("authToken", Token);
        using var response = await http.PostAsJsonAsync($"us-central1/{function}", new { data = request });
        var text = await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
        // Checked on every reply: no function may send the caller's token back.
        Assert.DoesNotContain(Token, text);
        return JsonNode.Parse(text)!["result"]!;
    }

    /// <summary>A call that has to succeed.</summary>
    public async Task<JsonNode> Do(string function, object data)
    {
        var reply = await Call(function, data);
        Assert.True((bool)reply["success"]!, reply.ToJsonString());
        return reply;
    }

    public async Task<JsonNode[]> List(JsonObject? query = null)
    {
        var reply = await Do("getLevelList", query ?? Query());
        // The list arrives as a string that itself holds JSON, so it is parsed a second time.
        return JsonSerializer.Deserialize<JsonNode[]>((string)reply["levelsMetadata"]!)!;
    }

    public async Task<string[]> Names(JsonObject? query = null) =>
        [.. (await List(query)).Select(level => (string)level["Name"]!)];

    /// <returns>The level's id.</returns>
    public async Task<string> Publish(string name)
    {
        await Do("uploadLevelData", Upload(name));
        // The id is looked up by name in the default list, so the level has to be among its first
        // 100, and of two with one name the first listed wins.
        return (string)(await List()).First(level => (string?)level["Name"] == name)["Id"]!;
    }

    public Task Vote(string levelID, int rating) => Do("rateLevel", new { levelID, rating });

    public Task<byte[]> Download(JsonNode? url) => http.GetByteArrayAsync((string)url!);

    /// <summary>
    /// Takes anonymous objects and JsonObjects alike; anything that isn't a JSON object throws.
    /// </summary>
    private static JsonObject ToData(object data) => JsonSerializer.SerializeToNode(data)!.AsObject();
}

public static class RequestChanges
{
    public static JsonObject With(this JsonObject request, string key, JsonNode? value)
    {
        // Sets the key in the given request itself, replacing any value, and returns it for
        // chaining.
        request[key] = value;
        return request;
    }
}
