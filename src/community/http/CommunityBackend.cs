using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Orvane.Community;

/// <summary>
/// The community as HTTP sees it: a POST to "/region/function" calls a function, and a GET below "/levels" fetches a
/// level's file. Any thread may call it, and the database is not opened until the first request needs it.
/// </summary>
public sealed class CommunityBackend : IDisposable
{
    public const string REGION = "us-central1";

    /// <summary>Room for the largest upload, whose files grow by a third in Base64.</summary>
    public const int MAX_REQUEST_BYTES = (UploadLimits.IMAGE_BYTES + UploadLimits.ARCHIVE_BYTES) / 3 * 4 + 64 * 1024;

    private readonly CommunityStore m_Store;
    private readonly CommunityFunctions m_Functions;

    /// <param name="folder">Where the database lies. It is created if need be.</param>
    /// <param name="starters">What the database holds from the start, under a name that no player can use.</param>
    public CommunityBackend(string folder, TimeProvider clock, StarterLevels? starters = null)
    {
        m_Store = new CommunityStore(folder, clock, starters);
        m_Functions = new CommunityFunctions(m_Store);
    }

    /// <summary>Opens the database now, and throws if it cannot be used.</summary>
    public void Open() => m_Store.Open();

    /// <param name="url">The address as the caller knows it, which is also where it is sent for files.</param>
    public async Task<BackendResponse> Answer(string method, Uri url, Stream body, CancellationToken cancellation)
    {
        try
        {
            return (method, url.AbsolutePath.Split('/')) switch
            {
                ("POST", ["", REGION, var function]) => await Call(function, url, body, cancellation),
                ("GET", ["", LevelFile.FOLDER, var id, var name]) => Fetch(id, name),
                _ => BackendResponse.NotFound,
            };
        }
        catch (Exception exception) when (exception is SqliteException or StoreUnavailableException)
        {
            return BackendResponse.Error(HttpStatusCode.ServiceUnavailable, "UNAVAILABLE", exception.Message);
        }
    }

    public void Dispose() => m_Store.Dispose();

    private async Task<BackendResponse> Call(string name, Uri url, Stream body, CancellationToken cancellation)
    {
        if (m_Functions.Find(name) is not { } function)
            return BackendResponse.NotFound;

        if (await body.ReadAtMost(MAX_REQUEST_BYTES, cancellation) is not { } json)
        {
            return BackendResponse.Error(
                HttpStatusCode.RequestEntityTooLarge, "RESOURCE_EXHAUSTED", "The request is too large.");
        }

        using var envelope = ParseEnvelope(json);
        return envelope == null
            ? BackendResponse.Error(HttpStatusCode.BadRequest, "INVALID_ARGUMENT", "Expected {\"data\": {...}}.")
            : BackendResponse.Result(function(new FunctionCall(envelope.RootElement.GetProperty("data"), url)));
    }

    private BackendResponse Fetch(string id, string name) =>
        LevelFile.Named(name) is { } file
        && LevelId.TryParse(id, out var level)
        && m_Store.ReadFile(level, file) is { } bytes
            ? new BackendResponse(HttpStatusCode.OK, file.MediaType, bytes)
            : BackendResponse.NotFound;

    private static JsonDocument? ParseEnvelope(ReadOnlyMemory<byte> json)
    {
        try
        {
            var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (document.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty("data", out var data)
                && data.ValueKind == JsonValueKind.Object)
            {
                return document;
            }

            document.Dispose();
            return null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
