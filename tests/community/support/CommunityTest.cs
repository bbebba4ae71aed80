/*
 * Every test works in a temporary folder of its own, which backends and servers opened by that
 * test share. What the helpers open goes through Keep onto a stack. Dispose empties the stack and
 * then deletes the folder.
 */
namespace Orvane.Community.Tests;

/// <summary>Gives a test a data folder, and closes what it opens there.</summary>
public abstract class CommunityTest : IDisposable
{
    private readonly Stack<IDisposable> m_Opened = new();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("trovel-community-").FullName;

    protected SetClock Clock { get; } = new();

    protected static CancellationToken Cancellation => TestContext.Current.CancellationToken;

    public void Dispose()
    {
        // Last opened goes first, so a client closes before its server process, and the folder is
        // deleted only once no server runs in it.
        while (m_Opened.TryPop(out var opened))
            opened.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    protected HttpClient OpenInProcess(StarterLevels? starters = null) =>
        Keep(new HttpClient(new InProcessHandler(new CommunityBackend(Folder, Clock, starters)))
        {
            BaseAddress = InProcessHandler.Address,
        });

    protected (ServerProcess Server, HttpClient Http) StartServer()
    {
        var server = Keep(new ServerProcess(Folder));
        // A proxy configured on the machine must not come between the client and the loopback
        // address.
        var direct = new SocketsHttpHandler { UseProxy = false };
        return (server, Keep(new HttpClient(direct) { BaseAddress = server.Address }));
    }

    private T Keep<T>(T opened) where T : IDisposable
    {
        m_Opened.Push(opened);
        return opened;
    }

    protected sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_250);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
