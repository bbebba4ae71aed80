/*
 * Checks WebHelper.IsReachableAsync against a one-shot HTTP server on the loopback address. Port 0
 * lets the system choose a free port.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Tests;

public sealed class WebHelperTests
{
    [Theory]
    [InlineData("200 OK", 0, true)]
    [InlineData("200 OK", 80, false)]
    [InlineData("404 Not Found", 0, false)]
    [InlineData("nonsense", 0, false)]
    public async Task APageIsReachableWhenItBeginsWithTheMarker(string status, int padding, bool reachable)
    {
        var cancellation = TestContext.Current.CancellationToken;
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Not awaited yet: the probe needs the answer that is sent below, so awaiting it here
        // would hang.
        var probe = WebHelper.IsReachableAsync($"http://{server.LocalEndpoint}/", "sand");

        using var client = await server.AcceptSocketAsync(cancellation);
        await client.ReceiveAsync(new byte[1024], cancellation);
        // 80 spaces push the marker away from the beginning, so that page must not count as
        // reachable.
        client.Send(Encoding.ASCII.GetBytes($"HTTP/1.0 {status}\r\n\r\n{new string(' ', padding)}sand"));
        // There is no Content-Length, so closing the sending side is what ends the body.
        client.Shutdown(SocketShutdown.Send);

        Assert.Equal(reachable, await probe);
    }
}
