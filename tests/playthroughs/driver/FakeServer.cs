using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Playthroughs;

/// <summary>Takes the place of a server on a loopback port, and either never answers or answers rubbish.</summary>
public sealed class FakeServer : IDisposable
{
    private readonly TcpListener m_Listener;
    private readonly List<Socket> m_Clients = [];
    private readonly byte[]? m_Answer;

    /// <param name="answer">What every request gets, or null to leave them waiting.</param>
    public FakeServer(Uri address, string? answer)
    {
        m_Answer = answer == null ? null : Encoding.UTF8.GetBytes(answer);
        m_Listener = new TcpListener(IPAddress.Loopback, address.Port);
        m_Listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        m_Listener.Start();
        Task.Run(Serve);
    }

    public static string Http(string body) =>
        $"HTTP/1.1 200 OK\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    public void Dispose()
    {
        m_Listener.Stop();
        lock (m_Clients)
        {
            foreach (var client in m_Clients)
                client.Dispose();
        }
    }

    private async Task Serve()
    {
        try
        {
            while (true)
            {
                var client = await m_Listener.AcceptSocketAsync();
                lock (m_Clients)
                    m_Clients.Add(client);

                if (m_Answer == null)
                    continue;

                await client.ReceiveAsync(new byte[64 * 1024]);
                await client.SendAsync(m_Answer);
                client.Shutdown(SocketShutdown.Both);
            }
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
        }
    }
}
