using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Playthroughs;

/// <summary>Takes the place of a server on a loopback port: it never answers, answers late, or answers rubbish.</summary>
public sealed class FakeServer : IDisposable
{
    private readonly TcpListener m_Listener;
    private readonly ConcurrentBag<Socket> m_Clients = [];
    private readonly byte[]? m_Answer;
    private readonly Func<int, TimeSpan> m_DelayOf;
    private int m_Received;
    private int m_Answered;

    /// <param name="answer">What every request gets, or null to leave them waiting.</param>
    /// <param name="delayOf">How long each request waits for its answer, by its number from 0.</param>
    public FakeServer(Uri address, byte[]? answer, Func<int, TimeSpan>? delayOf = null)
    {
        (m_Answer, m_DelayOf) = (answer, delayOf ?? (_ => TimeSpan.Zero));
        m_Listener = new TcpListener(IPAddress.Loopback, address.Port);
        m_Listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        m_Listener.Start();
        Task.Run(Serve);
    }

    /// <summary>On a free port.</summary>
    public FakeServer(byte[]? answer, TimeSpan delay) : this(new Uri("http://127.0.0.1:0"), answer, _ => delay)
    {
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)m_Listener.LocalEndpoint).Port}/");

    /// <summary>The first line of each request, such as "POST /us-central1/loginUser HTTP/1.1".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public int Answered => m_Answered;

    public static byte[] Http(string body) => Http(Encoding.UTF8.GetBytes(body));

    public static byte[] Http(byte[] body) =>
    [
        .. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"),
        .. body,
    ];

    public void Dispose()
    {
        m_Listener.Stop();
        foreach (var client in m_Clients)
            client.Dispose();
    }

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var client = await m_Listener.AcceptSocketAsync();
                m_Clients.Add(client);
                _ = Task.Run(() => Answer(client));
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Answer(Socket client)
    {
        try
        {
            var request = new byte[64 * 1024];
            var length = await client.ReceiveAsync(request);
            Requests.Enqueue(Encoding.ASCII.GetString(request, 0, length).Split("\r\n")[0]);
            var delay = m_DelayOf(Interlocked.Increment(ref m_Received) - 1);
            if (m_Answer == null)
                return;

            await Task.Delay(delay);
            await client.SendAsync(m_Answer);
            client.Shutdown(SocketShutdown.Both);
            Interlocked.Increment(ref m_Answered);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
        }
    }
}
