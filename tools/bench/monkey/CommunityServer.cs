using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Community;
using Orvane.Game;

namespace Orvane.Bench;

/// <summary>
/// A community server on a loopback port, which the game reaches over HTTP as it would a shared one. It outlives the
/// game's restarts, and while a fault is in force it fails as a server or a network does.
/// </summary>
internal sealed class CommunityServer : IDisposable
{
    // The headless host holds each frame, for each request that has not been answered, for as long as a frame lasts.
    private const int HELD_AT_MOST = 2;

    private static readonly byte[] s_Unavailable =
        Encoding.UTF8.GetBytes("""{"error":{"status":"UNAVAILABLE","message":"The community is down."}}""");

    private static readonly byte[] s_Rubbish = Encoding.UTF8.GetBytes("<html>Be right back</html>");

    private readonly HttpListener m_Listener = new();
    private readonly CommunityBackend m_Backend;
    private volatile Fault? m_Fault;
    private int m_Failed;

    /// <param name="clock">The game's, so that levels are dated by the time the game sees.</param>
    public CommunityServer(string folder, TimeProvider clock)
    {
        // The starters are packed now, while a game is there to read them: a request may come in while it restarts.
        var starters = LocalCommunity.Starters();
        var packed = starters.Levels.Select(level => (level.Name, Files: level.Pack())).ToList();
        m_Backend = new CommunityBackend(
            folder, clock, starters with { Levels = packed.Select(level => new StarterLevel(level.Name, () => level.Files)) });

        Address = new Uri($"http://127.0.0.1:{FreePort()}/");
        m_Listener.Prefixes.Add(Address.ToString());
        m_Listener.Start();
        Task.Run(Serve);
    }

    public enum FaultKind
    {
        /// <summary>The connection is cut before any answer.</summary>
        Cut,

        /// <summary>
        /// Nothing answers until the fault ends. A hung server soon has a full queue of connections, so it holds only a
        /// few and the rest are cut.
        /// </summary>
        Silent,

        /// <summary>The server says that it cannot serve.</summary>
        Unavailable,

        /// <summary>Something that is no server of ours answers.</summary>
        Rubbish,
    }

    public Uri Address { get; }

    /// <summary>How many requests were failed on purpose.</summary>
    public int Failed => m_Failed;

    public bool InForce => m_Fault != null;

    public void Begin(FaultKind kind) => m_Fault = new Fault(kind);

    public void Lift()
    {
        var fault = m_Fault;
        m_Fault = null;
        fault?.Ended.TrySetResult();
    }

    public void Dispose()
    {
        Lift();
        m_Listener.Close();
        m_Backend.Dispose();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var context = await m_Listener.GetContextAsync();
                _ = Task.Run(() => Answer(context));
            }
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
        {
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            if (m_Fault is { } fault)
            {
                Interlocked.Increment(ref m_Failed);
                await Fail(fault, response);
                return;
            }

            var request = context.Request;
            var answer = await m_Backend.Answer(request.HttpMethod, request.Url!, request.InputStream, default);
            await Send(response, (int)answer.Status, answer.MediaType, answer.Body);
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException
            or ObjectDisposedException or InvalidOperationException)
        {
            // The game gave up on the request, or the server is closing.
            response.Abort();
        }
    }

    private static async Task Fail(Fault fault, HttpListenerResponse response)
    {
        switch (fault.Kind)
        {
            case FaultKind.Silent when Interlocked.Increment(ref fault.Held) <= HELD_AT_MOST:
                await fault.Ended.Task;
                response.Abort();
                break;
            case FaultKind.Unavailable:
                await Send(response, (int)HttpStatusCode.ServiceUnavailable, "application/json", s_Unavailable);
                break;
            case FaultKind.Rubbish:
                await Send(response, (int)HttpStatusCode.OK, "text/html", s_Rubbish);
                break;
            default:
                response.Abort();
                break;
        }
    }

    private static async Task Send(HttpListenerResponse response, int status, string mediaType, byte[] body)
    {
        response.StatusCode = status;
        response.ContentType = mediaType;
        response.ContentLength64 = body.Length;
        await response.OutputStream.WriteAsync(body);
        response.Close();
    }

    private sealed class Fault(FaultKind kind)
    {
        public int Held;

        public FaultKind Kind { get; } = kind;

        public TaskCompletionSource Ended { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
