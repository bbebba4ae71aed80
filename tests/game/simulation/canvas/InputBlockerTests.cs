/*
 * Checks that the first of two spawned blockers becomes the shared one, and that BlockInput on it
 * switches its image and leaves the other alone.
 */
using Orvane.Platform.Controls;

namespace Orvane.Gameplay.Tests;

public sealed class InputBlockerTests
{
    [Fact]
    public void TheFirstBlockerIsSharedAndWorksAsAPlainSwitch()
    {
        using var run = new HeadlessRun();
        var (first, second) = (SpawnBlocker(), SpawnBlocker());
        Assert.False(first.Enabled);

        SandInputBlocker.Shared!.BlockInput(true);
        SandInputBlocker.Shared.BlockInput(true);
        Assert.Equal((true, false), (first.Enabled, second.Enabled));

        // One release undoes both calls above, so blocks are not counted.
        SandInputBlocker.Shared.BlockInput(false);
        Assert.False(first.Enabled);
    }

    private static Image SpawnBlocker()
    {
        var image = new SceneObject("Blocker", new RectTransform()).AddComponent<Image>();
        image.SceneObject.PlaceIn(Scenes.Active).AddComponent<SandInputBlocker>();
        return image;
    }
}
