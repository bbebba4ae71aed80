/*
 * Checks how an asset reference shares, keeps and releases a load, and what it logs when an asset
 * or component is missing. The requests are tasks that get on only while the headless run steps,
 * which Finish does until the given task ends. The constructor registers the one template that the
 * shared reference names.
 */
using Haldmere.Game.Utils;
using static System.StringComparison;

namespace Orvane.Framework.Tests;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly AssetReference m_Reference = new("Empty");

    public AssetLoadingTests() => Template.Register("Empty", () => new SceneObject("Empty"));

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void RequestsShareOneLoadUntilItIsReleased()
    {
        var first = m_Reference.LoadObject<Template>(skipFrame: true);
        var load = m_Reference.CurrentLoad;
        // Only the second request is run to its end here; the first is left pending and must then
        // give the same object.
        var shared = m_Run.Finish(m_Reference.LoadObject<Template>(skipFrame: true));

        Assert.False(first.IsCompleted);
        Assert.Same(shared, m_Run.Finish(first));
        // Once loaded, a request that doesn't ask to skip a frame is complete on return.
        Assert.True(m_Reference.LoadObject<Template>().IsCompleted);
        Assert.Same(load, m_Reference.CurrentLoad);

        m_Reference.Release();
        Assert.NotNull(m_Run.Finish(m_Reference.LoadObject<Template>()));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void WhatIsNotThereIsLogged()
    {
        // The template loads but has no camera, so the result is null and not an exception.
        Assert.Null(m_Run.Finish(m_Reference.LoadGameObjectWithComponent<Camera>()));
        Assert.Null(m_Run.Finish(m_Reference.LoadObject<TextAsset>()));
        Assert.Equal(
        [
            $"GameObject doesn't have component {typeof(Camera)}",
            $"Object doesn't have component {typeof(TextAsset)}",
        ], Log.Entries.Select(entry => entry.Message));

        // Emptied so that the next comparison sees only the messages of the two calls below.
        Log.Clear();
        Assert.Null(m_Run.Finish(new AssetReference().LoadObject<TextAsset>()));
        Assert.Throws<ContentException>(() =>
            m_Run.Finish(new AssetReference("No").LoadGameObjectWithComponent<Camera>()));
        // The first three messages come from the empty reference, the last from the unregistered
        // name, which also throws. Entries starting with "Content " are left out.
        Assert.Equal(
        [
            $"Object reference doesn't have data for {typeof(TextAsset)}",
            $"Object loading Failed for {typeof(TextAsset)}",
            $"Object doesn't have component {typeof(TextAsset)}",
            $"GameObject loading Failed for type {typeof(Camera)}",
        ], Log.Entries.Select(entry => entry.Message).Where(message => !message.StartsWith("Content ", Ordinal)));
    }
}
