using System.Net.Http.Headers;

namespace Orvane.Community;

/// <summary>Lets an HTTP client reach a backend in its own process, with no port open. It owns the backend.</summary>
public sealed class InProcessHandler(CommunityBackend backend) : HttpMessageHandler
{
    /// <summary>Any address would do, since no request leaves the process.</summary>
    public static Uri Address { get; } = new("http://localhost/");

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request, CancellationToken cancellation)
    {
        var body = request.Content == null ? Stream.Null : await request.Content.ReadAsStreamAsync(cancellation);
        var response = await backend.Answer(request.Method.Method, request.RequestUri!, body, cancellation);
        return new HttpResponseMessage(response.Status)
        {
            Content = new ByteArrayContent(response.Body)
            {
                Headers = { ContentType = new MediaTypeHeaderValue(response.MediaType) },
            },
        };
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            backend.Dispose();
        base.Dispose(disposing);
    }
}
