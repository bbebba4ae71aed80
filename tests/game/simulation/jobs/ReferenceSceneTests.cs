using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

public sealed class ReferenceSceneTests
{
    public static TheoryData<string> Names => [.. Reference.File.Scenes.Select(scene => scene.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void ASceneMatchesEveryDigest(string name)
    {
        var scene = Reference.Scene(name);
        var run = new SceneRun(scene, Reference.File);

        Assert.Contains(scene.Frames, scene.Digests);
        foreach (var (frame, digest) in scene.Digests)
        {
            run.StepTo(frame);
            Assert.Equal((frame, digest), (frame, run.Digest()));
        }
    }
}
