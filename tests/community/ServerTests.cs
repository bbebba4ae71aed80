/*
 * Runs the server as a separate process and drives it over HTTP with visitors. The tests cover
 * votes cast at the same time, uploads cut off by a killed process, and file addresses behind a
 * proxy. StartServer gives each test its server and client, and a second call in one test opens
 * the same data folder again.
 */
using System.Collections.Concurrent;
using static Orvane.Community.Tests.Visitor;

namespace Orvane.Community.Tests;

public sealed class ServerTests : CommunityTest
{
    [Fact]
    public async Task VotesSentAtOnceAreAllCounted()
    {
        var (_, http) = StartServer();
        var ann = await Join(http, "Ann");
        Assert.Empty(await ann.List());
        var id = await ann.Publish("Dunes");
        var crowd = await Task.WhenAll(Enumerable.Range(0, 60).Select(_ => Join(http)));

        // Each vote is sent twice, as after a double click.
        await Task.WhenAll(crowd.Concat(crowd).Select((voter, i) => voter.Vote(id, i % 3 == 0 ? -1 : 1)));

        // All 120 votes are in by now. Voter k votes at index k and again at k + 60, and as 60
        // divides by 3, both votes carry the same rating.
        var level = Assert.Single(await ann.List());
        // Indexes 0, 3, up to 57 make 20 dislikes among 60 voters, and the repeats add nothing.
        Assert.Equal((40, 20), ((int)level["Likes"]!, (int)level["Dislikes"]!));
    }

    [Fact]
    public async Task AKilledServerKeepsEveryAcknowledgedUploadAndNoHalfOfOne()
    {
        var (server, http) = StartServer();
        var ann = await Join(http, "Ann");
        var archive = SampleFiles.ZipOfSize(1_000_000);
        var acknowledged = new ConcurrentBag<string>();
        var enough = new TaskCompletionSource();

        async Task UploadUntilCutOff(int lane)
        {
            for (var i = 0; ; i++)
            {
                await ann.Do("uploadLevelData", Upload($"{lane}-{i}").With("levelData", archive.AsLevelData()));
                acknowledged.Add($"{lane}-{i}");
                // TrySetResult succeeds for one lane only, so the server is killed once.
                if (acknowledged.Count >= 12 && enough.TrySetResult())
                    server.Kill();
            }
        }

        // The lanes loop without end, so only a failed request gets them out.
        await Assert.ThrowsAsync<HttpRequestException>(
            () => Task.WhenAll(Enumerable.Range(0, 4).Select(UploadUntilCutOff)));
        // Proves that the kill came first, and not some earlier request failure.
        Assert.True(enough.Task.IsCompleted);

        var bob = await Join(StartServer().Http);
        // The list may hold more than was acknowledged, since the kill can fall between storing
        // and replying.
        Assert.Subset((await bob.Names()).ToHashSet(), acknowledged.ToHashSet());
        foreach (var level in await bob.List())
        {
            Assert.Equal(archive, await bob.Download(level["LevelURL"]));
            Assert.Equal(SampleFiles.Png, await bob.Download(level["ImageURL"]));
        }
    }

    [Fact]
    public async Task BehindAProxyTheFilesHaveTheProxysAddress()
    {
        var (_, http) = StartServer();
        http.DefaultRequestHeaders.Add("X-Forwarded-Proto", "https");
        http.DefaultRequestHeaders.Add("X-Forwarded-Host", "sand.example");
        var ann = await Join(http, "Ann");
        var id = await ann.Publish("Dunes");

        Assert.Equal($"https://sand.example/levels/{id}/level.zip", (string?)(await ann.List())[0]["LevelURL"]);
    }
}
