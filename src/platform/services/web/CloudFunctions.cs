/*
 * Sends a call through WebConnection.Exchange, which runs Post on a worker and enforces the time
 * limit. Post reads the reply and turns it into a dictionary or an exception. Timeouts, network
 * failures, unreadable replies and errors that the server reports all reach the caller as a
 * CloudFunctionException, whose code tells them apart.
 */
using System.Net.Http.Headers;
using System.Text.Json;

namespace Orvane.Platform.Services;

/// <summary>
/// Calls a server's functions by name: {"data": {...}} is posted to "region/name", and either {"result": {...}} or
/// {"error": {"status": ..., "message": ...}} comes back.
/// </summary>
public sealed class CloudFunctions(WebConnection connection, string region)
{
    private const int MAX_REPLY_BYTES = 1024 * 1024;

    /// <returns>The result, whose values are null, bool, long, double, string, or a JsonElement for the rest.</returns>
    /// <exception cref="CloudFunctionException">The server or the network gave no result.</exception>
    public async Task<Dictionary<string, object?>> Call(string name, IReadOnlyDictionary<string, object?> data)
    {
        // Region "r1" and name "sync" give the path "r1/sync" below the connection's address. The
        // slash that ToServer puts at the address's end matters: without it, the last part of the
        // address's path would be replaced.
        var url = new Uri(connection.Address, $"{region}/{name}");
        try
        {
            return await connection.Exchange((http, cancellation) => Post(http, url, data, cancellation));
        }
        catch (TimeoutException exception)
        {
            throw new CloudFunctionException(CloudFunctionError.DeadlineExceeded, exception.Message);
        }
        catch (HttpRequestException exception)
        {
            throw new CloudFunctionException(CloudFunctionError.Unavailable, exception.Message);
        }
    }

    private static async Task<Dictionary<string, object?>> Post(
        HttpClient http, Uri url, IReadOnlyDictionary<string, object?> data, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url);
        request.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(new { data }));
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");

        // Returns once the headers are in, so that ReadBody can apply the size limit while the
        // body is still arriving.
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        try
        {
            var body = await WebConnection.ReadBody(response.Content, MAX_REPLY_BYTES, cancellation);
            var reply = JsonElement.Parse(body);
            // The error that is thrown here passes the catch below, because IsMalformedReply does
            // not match CloudFunctionException. A "result" that is no object, or that holds a key
            // twice, does match and becomes Internal.
            return response.IsSuccessStatusCode
                ? reply.GetProperty("result").EnumerateObject().ToDictionary(entry => entry.Name, ReadValue)
                : throw ReadError(reply.GetProperty("error"));
        }
        catch (Exception exception) when (IsMalformedReply(exception))
        {
            throw new CloudFunctionException(
                CloudFunctionError.Internal, $"The answer (HTTP {(int)response.StatusCode}) cannot be read.");
        }
    }

    // In this order: too long, no JSON, a key missing, a key twice, a value of another kind.
    private static bool IsMalformedReply(Exception exception) => exception is InvalidDataException
        or JsonException or KeyNotFoundException or ArgumentException or InvalidOperationException;

    /// <summary>
    /// Whole numbers are tried first: 3 becomes a long, while 3.5, and also 3.0, becomes a double.
    /// Callers that expect a double must therefore be ready for a long.
    /// </summary>
    private static object? ReadValue(JsonProperty entry) => entry.Value.ValueKind switch
    {
        JsonValueKind.Null => null,
        JsonValueKind.True or JsonValueKind.False => entry.Value.GetBoolean(),
        JsonValueKind.Number when entry.Value.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => entry.Value.GetDouble(),
        JsonValueKind.String => entry.Value.GetString(),
        _ => entry.Value,
    };

    private static CloudFunctionException ReadError(JsonElement error)
    {
        // Dropping the underscores lets the wire name match the enum without regard to case:
        // "NOT_FOUND" becomes "NOTFOUND" and parses as NotFound. A null status fails to parse and
        // ends as Unknown.
        var name = error.GetProperty("status").GetString()?.Replace("_", "");
        // TryParse also accepts digits, so "99" would pass as a code that has no name; IsDefined
        // turns it away.
        var known = Enum.TryParse(name, ignoreCase: true, out CloudFunctionError code) && Enum.IsDefined(code);
        return new CloudFunctionException(
            known ? code : CloudFunctionError.Unknown, error.GetProperty("message").GetString() ?? "");
    }
}
