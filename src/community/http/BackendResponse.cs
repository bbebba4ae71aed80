/*
 * Holds an HTTP answer as status, media type and bytes, and builds the JSON ones: Result wraps a
 * function's reply in "result", Error wraps a failure in "error".
 */
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Community;

public sealed record BackendResponse(HttpStatusCode Status, string MediaType, byte[] Body)
{
    /// <summary>
    /// Built once and shared, so its Body array must not be altered.
    /// </summary>
    internal static BackendResponse NotFound { get; } =
        Error(HttpStatusCode.NotFound, "NOT_FOUND", "There is nothing at this address.");

    /// <summary>
    /// The HTTP status is 200 even for a refusal; the reply's own "status" tells them apart.
    /// </summary>
    internal static BackendResponse Result(JsonObject result) => Json(HttpStatusCode.OK, new { result });

    /// <summary>For a request that no function got to answer. A function's own refusal is a result.</summary>
    internal static BackendResponse Error(HttpStatusCode httpStatus, string status, string message) =>
        Json(httpStatus, new { error = new { status, message } });

    private static BackendResponse Json(HttpStatusCode status, object body) =>
        new(status, "application/json", JsonSerializer.SerializeToUtf8Bytes(body));
}
