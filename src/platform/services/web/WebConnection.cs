namespace Orvane.Platform.Services;

/// <summary>
/// HTTP for the main thread. Each exchange runs on a worker, comes back in a later frame, and is given up when it has
/// taken too long by the game's clock.
/// </summary>
public sealed class WebConnection : IDisposable
{
    private readonly HttpClient m_Http;
    private readonly float m_TimeoutSeconds;
    private readonly bool m_IsInProcess;

    private WebConnection(Uri address, HttpMessageHandler handler, float timeoutSeconds, bool isInProcess)
    {
        Address = address;
        m_Http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        m_TimeoutSeconds = timeoutSeconds;
        m_IsInProcess = isInProcess;
    }

    /// <summary>The server's address. What is sent there cannot be read on the way.</summary>
    public Uri Address { get; }

    /// <exception cref="UriFormatException">The address is neither https, nor http on this machine.</exception>
    public static WebConnection ToServer(string address, float timeoutSeconds)
    {
        var server = new Uri(address.TrimEnd('/') + "/");
        if (server is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true }))
            throw new UriFormatException("Only a server on this machine may use http; any other needs https.");

        // A redirect or a proxy would carry a request to somebody whom that rule has not seen.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback };
        return new WebConnection(server, handler, timeoutSeconds, isInProcess: false);
    }

    /// <param name="handler">Answers every request without the network. The connection owns it.</param>
    public static WebConnection InProcess(Uri address, HttpMessageHandler handler, float timeoutSeconds) =>
        new(address, handler, timeoutSeconds, isInProcess: true);

    /// <exception cref="HttpRequestException">The network failed, or the answer had an error status.</exception>
    /// <exception cref="TimeoutException">There was no whole answer in time.</exception>
    /// <exception cref="UriFormatException">The address is not a web address.</exception>
    /// <exception cref="InvalidDataException">The file is too large.</exception>
    public Task<byte[]> Download(string url, int maxBytes) => Exchange(async (http, cancellation) =>
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new UriFormatException("Only http and https addresses are fetched.");

        using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation);
        return await ReadBody(response.EnsureSuccessStatusCode().Content, maxBytes, cancellation);
    });

    /// <summary>Fails like <see cref="Download"/>. A damaged or oversized image is invalid data.</summary>
    /// <param name="largest">What a larger image is shrunk to, as <see cref="Texture.TryDecode(ReadOnlySpan{byte},
    /// out Texture?, int, Vector2Int)"/> does.</param>
    public async Task<Texture> DownloadImage(string url, int maxBytes, int longestSide, Vector2Int largest)
    {
        var file = await Download(url, maxBytes);
        return await Worker.Run(() => Texture.TryDecode(file, out var texture, longestSide, largest)
            ? texture
            : throw new InvalidDataException("The image is damaged or too large."));
    }

    public void Dispose() => m_Http.Dispose();

    internal static async Task<byte[]> ReadBody(HttpContent content, int maxBytes, CancellationToken cancellation)
    {
        try
        {
            await content.LoadIntoBufferAsync(maxBytes, cancellation);
            return await content.ReadAsByteArrayAsync(cancellation);
        }
        catch (HttpRequestException error) when (error.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            throw new InvalidDataException($"The answer is larger than {maxBytes} bytes.");
        }
    }

    internal async Task<T> Exchange<T>(Func<HttpClient, CancellationToken, Task<T>> exchange)
    {
        using var abandon = new CancellationTokenSource();
        var cancellation = abandon.Token;
        var work = Task.Run(() => exchange(m_Http, cancellation));

        // Finished before the frame goes on, requests keep their order, see this frame's clock and never time out.
        if (m_IsInProcess && Application.Host.IsRepeatable)
            Task.WaitAny(work);

        await Wait.NextFrame();
        if (await Wait.UntilOrTimeout(() => HasEnded(work), m_TimeoutSeconds))
            return await work;

        abandon.Cancel();
        throw new TimeoutException("The server did not answer in time.");
    }

    private static bool HasEnded(Task work)
    {
        // A clock that is moved by hand races ahead. Held to real time, it gives a real server its due.
        if (Application.Host.IsRepeatable)
            Task.WaitAny([work], TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
        return work.IsCompleted;
    }
}
