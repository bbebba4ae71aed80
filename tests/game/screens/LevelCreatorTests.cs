/*
 * Taps the button of a LevelCreator twice in a headless run and checks that each tap logs "Ok" and
 * that the data folder stays empty.
 */
using Orvane.Platform.Kit;

namespace Orvane.Game.Tests;

public sealed class LevelCreatorTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void ItsButtonAnswersEveryClickWithOkAndStoresNothing()
    {
        m_Run.Host.SurfaceSize = (1080, 1920);
        var button = Ui.Button("Create level");
        var creator = new LevelCreator { CreateLevelButton = button };
        Ui.Root(Ui.Page(button).With(creator)).SceneObject.PlaceIn(Scenes.Active);
        m_Run.Step();
        m_Run.Tap("Create level").Tap("Create level");

        // The whole log is compared, so any further message, even a harmless one, fails the test.
        Assert.Equal(["Ok", "Ok"], Log.Entries.Select(entry => entry.Message));
        Assert.Empty(Directory.EnumerateFileSystemEntries(m_Run.Host.DataFolder, "*", SearchOption.AllDirectories));
    }
}
