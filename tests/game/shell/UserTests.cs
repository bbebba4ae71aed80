/*
 * Checks the file that holds the player's data: its format, what comes back after a restart, and
 * what happens when it is damaged, too new or cannot be written. A test changes the file through
 * m_User or writes it by hand, then calls Restart, which restarts m_Run and replaces m_User with a
 * newly loaded user. A user or slot taken before that belongs to the old run. LoadProblem tells
 * how the load went, while Packed and Unpack translate between readable JSON and the packed text
 * of a module.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Haldmere.Settings;
using Haldmere.User.DataModules;
using Orvane.Gameplay;

namespace Orvane.Game.Tests;

public sealed class UserTests : IDisposable
{
    private readonly HeadlessRun m_Run = new(program: typeof(User).Assembly);
    private User m_User;

    public UserTests() => m_User = Start();

    private static string FilePath => LocalStorage.GetPath("TrovelUserSaveData");

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void TheFileHoldsEachModuleAsBase64OfGzipOfUtf16Json()
    {
        // Starting the user writes nothing; the file first appears with UpdateUsername, which
        // saves on its own.
        Assert.False(File.Exists(FilePath));
        m_User.UpdateUsername("Zoë 雪");

        var modules = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject()
            .Select(loader => $"{loader.Key} {loader.Value!["V"]} {Unpack((string)loader.Value["D"]!)}");

        // A new player has six slots, 0 to 5, all empty and without a name.
        var slots = Enumerable.Range(0, 6).Select(id => $$"""{"m_id":{{id}},"m_IsEmpty":true,"SlotName":""}""");
        Assert.Equal(
            [
                """m_CommonUserDataLoader 1 {"RateUsDialogRated":0,"RateUsDialogShowCount":0,"SessionCounter":0,"""
                + "\"GameCounter\":0,\"TimeInSimulation\":0,\"AudioMuteAll\":false,\"SoundsMuteAll\":false,"
                + "\"NeverSleep\":true,\"GyroEnabled\":false,\"AuthToken\":\"\","
                + "\"Username\":\"Zoë 雪\",\"LoggedIn\":false}",
                $$"""m_SaveSlotsUserDataLoader 1 {"Slots":[{{string.Join(',', slots)}}]}""",
                """m_ToolsUserDataLoader 1 {"Options":{"BrushSize":3,"Intensity":5},"ToolPoints":[],"""
                + "\"NextToolPointsAdd\":{\"_ticks\":0}}",
                """m_TutorialUserDataLoader 1 {"IsFirstTutorialCompleted":false}""",
                """m_CampaignUserDataLoader 1 {"LastFinishedLevelIndex":-1}""",
            ],
            modules);
    }

    [Fact]
    public void ChangesComeBackAfterARestartOnceTheyAreSaved()
    {
        // With no token stored yet, the argument is taken over as the token. After the restart
        // "second" is offered, but the stored "first" wins.
        Assert.Equal("first", m_User.GetAuthToken("first"));
        m_User.Data.SaveSlotsData.Initialize(8);
        m_User.Data.SaveSlotsData.Slots[7].SlotName = "Last";
        // ChangeSave writes only when a change has been announced. The slots and the token are
        // saved because of this call, whereas GameCounter is set to 5 afterwards without one, so
        // the second ChangeSave leaves it out and it reads 0 after the restart.
        m_User.IncreaseVersion();
        m_User.ChangeSave();
        m_User.Data.CommonData.GameCounter = 5;
        m_User.ChangeSave();

        Restart();

        Assert.Equal(("first", 0), (m_User.GetAuthToken("second"), m_User.Data.CommonData.GameCounter));
        // Initialize(8) extended the six slots, so the last one must come back as number 7 with
        // its name.
        var last = m_User.Data.SaveSlotsData.Slots[^1];
        Assert.Equal((7, "Last"), (last.GetId(), last.SlotName));
        Assert.Null(m_User.LoadProblem);
    }

    /// <summary>
    /// The damage ranges from an empty file and JSON that breaks off, through text that is not
    /// Base64 and a negative version, to a module that unpacks well but holds a tick count below
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"m_CommonUserDataLoader":{"V":1,"D":"H4sI""")]
    [InlineData("""{"m_ToolsUserDataLoader":{"V":1,"D":"not Base64!"}}""")]
    [InlineData("""{"m_ToolsUserDataLoader":{"V":1,"D":"bm8gZ3ppcCBoZXJl"}}""")]
    [InlineData("""{"m_ToolsUserDataLoader":{"V":-4,"D":""}}""")]
    [InlineData("""{"m_ToolsUserDataLoader":{"V":1,"D":"{"NextToolPointsAdd":{"_ticks":-1}}"}}""")]
    public void ADamagedFileIsSetAsideAndTheLastGoodOneTakesItsPlace(string damaged)
    {
        // Packed changes only the case whose module is written out as readable JSON, and leaves
        // the others as they stand. Its pattern reaches from the first opening brace to the last
        // closing one, so a file may hold just one such module.
        var stored = Packed(damaged);
        // This save also leaves a good copy apart from FilePath, which the restart falls back on
        // once the file itself has been overwritten.
        m_User.UpdateUsername("Ada");
        File.WriteAllText(FilePath, stored);

        Restart();
        Assert.Equal(("Ada", StorageError.USER_RESTORED), (m_User.Username, m_User.LoadProblem?.ErrorCode));
        var setAside = Assert.Single(Directory.GetFiles(DataFolder.FullPath("Recovery"), "Damaged*"));
        // The damaged text must be kept unchanged, so that nothing of the player's data is lost
        // for good.
        Assert.Equal(stored, File.ReadAllText(setAside));

        // A second restart shows that the restored data is back in FilePath and that the problem
        // is reported only once.
        Restart();
        Assert.Equal(("Ada", null), (m_User.Username, m_User.LoadProblem));
    }

    // Values that a game can come to write: a refill due under a clock that was set far ahead and back again, points
    // above the most after the settings lowered it, points spent below nothing of a tool that an earlier release had
    // limited, a tool that a later release took away, brush choices that the readers clamp, progress past the levels
    // of a release that has fewer, a counter one short of its most, and counters that have stopped at it.
    [Theory]
    [InlineData("m_ToolsUserDataLoader", """{"NextToolPointsAdd":{"_ticks":3155378975999999999}}""")]
    [InlineData("m_ToolsUserDataLoader", """{"ToolPoints":[{"ToolId":1000,"Count":0},{"ToolId":1,"Count":90000}]}""")]
    [InlineData("m_ToolsUserDataLoader", """{"ToolPoints":[{"ToolId":1,"Count":-40}]}""")]
    [InlineData("m_ToolsUserDataLoader", """{"ToolPoints":[{"ToolId":-7,"Count":3}]}""")]
    [InlineData("m_ToolsUserDataLoader", """{"Options":{"BrushSize":-1,"Intensity":99}}""")]
    [InlineData("m_CampaignUserDataLoader", """{"LastFinishedLevelIndex":500}""")]
    [InlineData("m_CommonUserDataLoader", """{"SessionCounter":2147483646,"TimeInSimulation":-30}""")]
    [InlineData(
        "m_CommonUserDataLoader",
        """{"RateUsDialogRated":2147483647,"RateUsDialogShowCount":2147483647,"SessionCounter":2147483647,"""
        + "\"GameCounter\":2147483647}")]
    public void ValuesThatTheGameCanWriteLoadAsTheyAre(string loader, string module)
    {
        var packed = ZipHelper.Compress(module);
        LocalStorage.Save("TrovelUserSaveData", $$$"""{"{{{loader}}}":{"V":1,"D":"{{{packed}}}"}}""");

        Restart();
        // Saving straight after the load writes what the user holds in memory, so a value that was
        // clamped or reset while loading would differ in the file.
        Assert.True(m_User.Save());

        Assert.Null(m_User.LoadProblem);
        var saved = JsonNode.Parse(Unpack((string)JsonNode.Parse(File.ReadAllText(FilePath))![loader]!["D"]!))!;
        // Only the keys given by the case are compared, since the saved module also contains the
        // fields that the case left out.
        Assert.All(
            JsonNode.Parse(module)!.AsObject(),
            key => Assert.True(JsonNode.DeepEquals(key.Value, saved[key.Key]), $"{key.Key} reads as {saved[key.Key]}"));
    }

    [Fact]
    public void WithNoGoodFileThePlayerStartsAnewButKeepsTheCanvases()
    {
        // The range 1..3 covers slots 1 and 2. Slot 2 is deleted again, so exactly slot 1 has a
        // canvas.
        foreach (var slot in m_User.Data.SaveSlotsData.Slots[1..3])
            slot.SaveData(new ParticleGridSave(), new Texture(1, 1), new CommunityLevelMetadata());
        m_User.Data.SaveSlotsData.Slots[2].Delete();
        File.WriteAllText(FilePath, "damaged");

        Restart();

        Assert.Equal(StorageError.USER_RESET, m_User.LoadProblem?.ErrorCode);
        // The slot list in the user's file is unreadable, so the new user can learn only from the
        // slots' own files that slot 1 is in use.
        Assert.Equal(1, Assert.Single(m_User.Data.SaveSlotsData.Slots, slot => !slot.IsEmpty).GetId());
    }

    [Fact]
    public void AFileOfANewerVersionIsNeverOverwritten()
    {
        const string NEWER = """{"m_ToolsUserDataLoader":{"V":2,"D":""}}""";
        // The tests above store these modules as version 1, so 2 stands for a file from a later
        // release.
        LocalStorage.Save("TrovelUserSaveData", NEWER);

        Restart();

        Assert.Equal(new(StorageError.USER_TOO_NEW, "Missing DataModule for version 2"), m_User.LoadProblem);
        // Save has to refuse for as long as this user runs, or the later release would find its
        // data replaced.
        Assert.False(m_User.Save());
        Assert.Equal(NEWER, File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatTheDiskRefusesIsReportedAndTriedAgain(bool diskFull)
    {
        m_User.UpdateUsername("Bea");
        Refusal.Refuse(FilePath + ".draft", diskFull);
        // The name is set directly because UpdateUsername would save by itself, and the result of
        // the refused Save is what matters here.
        m_User.Data.CommonData.Username = "Ada";
        Assert.False(m_User.Save());
        // A second user reads the file without a restart, so m_User keeps its unsaved change for
        // the next attempt.
        Assert.Equal("Bea", Start().Username);

        // The refusal may have put a directory in the draft's place, which would block the retry
        // too.
        if (Directory.Exists(FilePath + ".draft"))
            Directory.Delete(FilePath + ".draft");
        // No IncreaseVersion comes before this call: the failed Save must have left the change
        // marked as unsaved, or nothing would be written now.
        m_User.ChangeSave();
        Restart();
        Assert.Equal("Ada", m_User.Username);
    }

    private void Restart()
    {
        m_Run.Restart();
        m_User = Start();
    }

    private static User Start()
    {
        SettingsManagerBase.LoadSetting<SettingsManager>();
        var user = User.CreateUser();
        user.OnStart();
        return user;
    }

    /// <summary>Packs a module that is written out in a file's text, as "D":"{...}", as the file has it.</summary>
    private static string Packed(string file) => Regex.Replace(
        file, """(?<="D":)"(\{.*\})"(?=\})""", module => $"\"{ZipHelper.Compress(module.Groups[1].Value)}\"");

    /// <summary>
    /// Undoes the packing step by step: Base64, then gzip, then UTF-16. With detection off, the
    /// reader cannot switch to another encoding, so text packed in a different one comes out wrong
    /// and fails the comparison.
    /// </summary>
    private static string Unpack(string packed)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress);
        return new StreamReader(gzip, Encoding.Unicode, detectEncodingFromByteOrderMarks: false).ReadToEnd();
    }
}
