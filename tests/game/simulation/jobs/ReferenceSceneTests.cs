/*
 * Replays each reference scene twice, with the game's jobs and with the plain ones, and compares
 * the grid's digest at the recorded frames.
 */
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

public sealed class ReferenceSceneTests
{
    public static TheoryData<string, bool> Runs =>
        [.. Reference.File.Scenes.SelectMany(scene => new[] { (scene.Name, false), (scene.Name, true) })];

    /// <param name="plain">Whether the plain jobs run, which the benchmark measures the game's own against.</param>
    [Theory]
    [MemberData(nameof(Runs))]
    public void ASceneMatchesEveryDigest(string name, bool plain)
    {
        var scene = Reference.Scene(name);
        var run = new SceneRun(scene, Reference.File, plain);

        // Without a digest for the last frame, the end of the scene would run unchecked.
        Assert.Contains(scene.Frames, scene.Digests);
        foreach (var (frame, digest) in scene.Digests)
        {
            // The same run goes on from digest to digest, so their frames have to ascend.
            run.StepTo(frame);
            Assert.Equal((frame, digest), (frame, run.Digest()));
        }
    }
}
