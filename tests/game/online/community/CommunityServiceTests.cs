/*
 * Plays the community client end to end: naming the player, then publishing, listing, opening,
 * rating and deleting levels. With an empty address the community runs inside the test process,
 * while a ServerProcess runs it as a separate one. Each test makes its own CommunityRun and waits
 * for calls with Finish or steps frames by hand. m_Folder holds the separate server's data or the
 * packaged content, and grids are compared by the JSON that RecordJson writes for them.
 */
using Haldmere.Settings;
using Orvane.Community;
using Orvane.Community.Tests;
using Orvane.Gameplay;

namespace Orvane.Game.Tests;

/// <summary>The client against the real community, in its own process and in the server's.</summary>
public sealed class CommunityServiceTests : IDisposable
{
    /// <summary>
    /// The 57,600 cells get the Ids 0 to 6 over and over, so a grid that comes back shifted by one
    /// cell gives different JSON.
    /// </summary>
    private static readonly ParticleGridSave s_Grid = new()
    {
        Particles = [.. Enumerable.Range(0, 180 * 320).Select(cell => new ParticleSave { Id = (byte)(cell % 7) })],
    };

    private readonly string m_Folder = Directory.CreateTempSubdirectory("trovel-").FullName;

    /// <summary>
    /// The using locals of a test are disposed before this runs, so a server is disposed before its
    /// folder is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APublishedCanvasCanBeFoundOpenedRatedAndDeleted(bool shared)
    {
        // A using of null does nothing, so the local case starts no process and passes an empty
        // address.
        using var server = shared ? new ServerProcess(m_Folder) : null;
        using var run = new CommunityRun(server?.Address.ToString() ?? "");
        var slot = run.Save(s_Grid);
        // Publishing needs a name first. The one-letter "A" is turned down with an empty Name, and
        // "Ann" is accepted with a "#" and a suffix added.
        Assert.Equal((int)CommunityStatus.UserNameMissing, run.Upload(slot, "Dunes").StatusCode);
        Assert.Equal("", run.Finish(run.Community.UpdateUsername("A")).Name);
        var name = run.Finish(run.Community.UpdateUsername("Ann")).Name;
        Assert.StartsWith("Ann#", name);

        Assert.True(run.Upload(slot, "Dunes").Success);
        Assert.True(run.Upload(slot, "Lake").Success);
        // FirstPage asks for the newest levels first, so Dunes, published before Lake, is at index
        // 1.
        var level = run.FirstPage().Metadata!.Levels[1];
        Assert.Equal(("Dunes", "Try it", name), (level.Name, level.Description, level.OwnerName));
        Assert.Equal(Application.Version, level.GameVersion);
        Assert.Equal(new Vector2(18, 32), run.Finish(run.Community.DownloadThumbnail(level.ImageURL)).Texture!.Size);

        Assert.Equal(RecordJson.Write(s_Grid), RecordJson.Write(run.Open(level)));

        run.Finish(run.Community.DislikeLevel(level.Id));
        // The page size of 1 leaves only the top level: Dunes, which was opened once above, comes
        // first in spite of its dislike. AlreadyRated is the player's own vote, here -1.
        var mostPlayed = run.Finish(run.Community.GetLevelsMetadata(0, 1, CommunityFilter.TOP)).Metadata!.Levels[0];
        Assert.Equal((level.Id, 1, -1), (mostPlayed.Id, mostPlayed.Dislikes, mostPlayed.AlreadyRated));

        Assert.True(run.Finish(run.Community.DeleteLevel(level.Id)).Success);
        // The record read earlier still has its address, so this shows that the archive went with
        // the list entry.
        Assert.Equal(404, run.Finish(run.Community.GetLevelSimulationData(level)).Result.StatusCode);
        run.Community.DevMode = true;
        // Lake is still published, so the empty page comes from DevMode and not from the deletion.
        Assert.Empty(run.FirstPage().Metadata!.Levels);
    }

    [Fact]
    public void TheLargestCanvasThatTheGameSavesIsPublishedAndOpensAsItWasSaved()
    {
        // These two constants must stay equal: whoever changes the size of the grid has to change
        // the upload limit too.
        Assert.Equal(ParticleGrid.CELL_COUNT, UploadLimits.PARTICLES);

        // Negative numbers of any bits write about the longest text that a number has, and pack about the worst.
        var random = new Random(7);
        // Cells, creatures and bombs are all filled to their caps, with mostly three-digit bytes,
        // to make the saved text long. The fixed seed gives the same noise in every run.
        var grid = new ParticleGridSave
        {
            Particles = [.. Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(_ => new ParticleSave
            {
                Id = 200, C = 255, M = Number(), V = 1, D = 255, T = Number(), L = Number(),
            })],
            EmitionGrid = [.. Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(_ => Number())],
            ThermalView = true,
        };
        grid.Creatures.CreatureSaveArr = [.. Enumerable.Range(0, CreatureEngine.MAX_ACTIVE_CREATURES)
            .Select(_ => new CreatureSave { Id = 255, Position = Pair() })];
        grid.Bombs.BombSaveArr = [.. Enumerable.Range(0, GridSaving.MOST_BOMBS)
            .Select(_ => new BombSave { Id = 255, Position = Pair(), Scale = Pair(), Speed = Pair() })];
        using var run = new CommunityRun();
        run.Finish(run.Community.UpdateUsername("Ann"));

        Assert.True(run.Upload(run.Save(grid), "Noise").Success);

        var level = run.FirstPage().Metadata!.Levels.Single(level => level.Name == "Noise");
        Assert.Equal(RecordJson.Write(grid), RecordJson.Write(run.Open(level)));

        // Next fills the lower 31 bits and int.MinValue sets the sign. Patterns with every
        // exponent bit set are infinity or NaN, so the JSON has to carry those as well.
        float Number() => BitConverter.Int32BitsToSingle(random.Next() | int.MinValue);

        Vector2 Pair() => new(Number(), Number());
    }

    [Fact]
    public void TheLocalCommunityStartsWithThePackagedTemplates()
    {
        File.WriteAllText(Path.Combine(m_Folder, "grid.json"), RecordJson.Write(s_Grid));
        File.WriteAllBytes(Path.Combine(m_Folder, "picture.png"), SampleFiles.Png);
        Directory.CreateDirectory(Path.Combine(m_Folder, "Settings"));
        // The second template names a grid file that does not exist. It is left out, and the other
        // two are still listed in their order.
        File.WriteAllText(Path.Combine(m_Folder, "Settings", "TemplatesSettings.json"), """
            { "SlotTemplates": [
              { "m_id": 0, "SlotName": "Volcano", "ParticleGridSaveData": "grid.json", "TextureData": "picture.png" },
              { "m_id": 1, "SlotName": "Broken", "ParticleGridSaveData": "lost.json", "TextureData": "picture.png" },
              { "m_id": 2, "SlotName": "Oasis", "ParticleGridSaveData": "grid.json", "TextureData": "picture.png" }
            ] }
            """);
        using var run = new CommunityRun(contentFolder: m_Folder);

        var levels = run.FirstPage().Metadata!.Levels;

        Assert.Equal(["Volcano", "Oasis"], levels.Select(level => level.Name));
        Assert.All(levels, level => Assert.Equal(("Trovel", 0, 0), (level.OwnerName, level.Likes, level.Dislikes)));
        Assert.NotNull(run.Finish(run.Community.DownloadThumbnail(levels[0].ImageURL)).Texture);
        Assert.Equal(RecordJson.Write(s_Grid), RecordJson.Write(run.Open(levels[0])));
    }

    [Fact]
    public void TheLocalCommunityAnswersInTheNextFrameAndInOrderHoweverSlowTheMachine()
    {
        using var run = new CommunityRun(timeoutSeconds: 0.1f);
        run.StepUntil(() => run.User.IsLoggedIn);
        run.Finish(run.Community.UpdateUsername("Ann"));
        var (slot, uploadedAt) = (run.Save(s_Grid), Time.UtcNow);
        // A frame now lasts a second, ten times the timeout, so a local answer that was subject to
        // the timeout would fail.
        run.FrameRate = 1;
        run.Upload(slot, "Dunes");
        var level = run.FirstPage().Metadata!.Levels[0];

        // The votes are all made before a frame is stepped. Only the last, i = 19, is a dislike,
        // so an AlreadyRated of -1 afterwards shows that they were applied in order.
        var votes = Enumerable.Range(0, 20).Select(i => run.Community.RateLevel(level.Id, i == 19 ? -1 : 1)).ToList();
        Assert.DoesNotContain(votes, vote => vote.IsCompleted);
        run.Step();

        Assert.All(votes, vote => Assert.True(vote.IsCompletedSuccessfully && vote.Result.Success));
        Assert.Equal(-1, run.FirstPage().Metadata!.Levels[0].AlreadyRated);
        // The upload carries the time at which it was called: with frames a second long, a stamp
        // taken one frame later would differ.
        Assert.Equal(new DateTimeOffset(uploadedAt).ToUnixTimeSeconds(), level.UploadDate!._seconds);
    }

    [Fact]
    public void APlayerWhoLoggedInElsewhereGetsThroughOnceAStoppedServerIsBack()
    {
        using var run = new CommunityRun();
        run.User.UpdateUsername(run.Finish(run.Community.UpdateUsername("Ann")).Name);
        var token = run.Provider.GetToken();

        // Started and killed only to get an address at which nothing answers, and which the
        // restarted server can take over.
        using var stopped = new ServerProcess(m_Folder);
        stopped.Kill();
        run.RestartWith(stopped.Address.ToString());
        Assert.Equal(ClientStatus.NO_ANSWER, run.FirstPage().Result.StatusCode);
        Assert.StartsWith("Ann#", run.User.Username);

        using var restarted = new ServerProcess(m_Folder, stopped.Address);
        Assert.True(run.FirstPage().Result.Success);
        // The name came from the local community and this server has none for the player, so
        // logging in empties the stored one. The token stays the same.
        Assert.Equal("", run.User.Username);
        Assert.Equal((token, token), (run.Provider.GetToken(), PlayerIdentity.GetUserId()));
    }

    [Fact]
    public void ASlotWhoseFilesAreGoneIsAFailureAndNotAnError()
    {
        using var run = new CommunityRun();
        // Slot 3 was never saved in this run, so neither its picture nor its archive exists.
        Assert.Equal(ClientStatus.UNREADABLE_LEVEL, run.Upload(new SaveSlot(3), "Dunes").StatusCode);
    }

    [Fact]
    public void EveryRefusalHasAMessageOfItsOwnInEveryLanguage()
    {
        using var run = new CommunityRun();
        // A status added to CommunityStatus is covered by itself, but one added to ClientStatus
        // has to be listed here by hand.
        int[] statuses =
        [
            ClientStatus.REJECTED, ClientStatus.NOT_LOGGED_IN, ClientStatus.UNREADABLE_LEVEL, ClientStatus.NO_ANSWER,
            .. Enum.GetValues<CommunityStatus>().Where(status => status != CommunityStatus.Ok).Cast<int>(),
        ];

        // Both queries are lazy, but SelectMany drains one language's messages before it moves to
        // the next, so each is looked up while its language is current. All languages end in one
        // list, so two of them may not share a text either.
        var messages = Localization.Languages.SelectMany(language =>
        {
            Localization.CurrentLanguage = language;
            return statuses.Select(SettingsManager.ErrorTranslationsSettings.GerErrorMessage);
        }).ToList();

        Assert.DoesNotContain("", messages);
        Assert.Distinct(messages);
    }
}
