/*
 * Checks the life of scene objects: the order of component callbacks, failures in them, changing
 * scenes and anchored rectangles. Tests build objects, place them in the active scene and step
 * m_Run, which is what makes the callbacks happen. Probe writes the name of each callback to the
 * shared list m_Calls, and Thrower stands beside it as a component that fails.
 */
namespace Orvane.Platform.Tests;

public sealed class SceneObjectTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();
    private readonly List<string> m_Calls = [];

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void CallbacksRunInOrderFromPlacingToDestruction()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        var probe = child.AddComponent(new Probe(m_Calls));
        m_Run.Step();
        // A tree outside a scene gets no callbacks, even when frames pass.
        Assert.Empty(m_Calls);

        root.PlaceIn(Scenes.Active);
        m_Run.Step();
        // Hiding the root reaches the probe in its child, and the frame after it brings no update.
        root.SetActive(false);
        m_Run.Step();
        root.SetActive(true);
        // Destroy only marks the object. The probe still compares unequal to null and gets one
        // more update in the next frame; disable and destroy come after that.
        root.Destroy();
        Assert.False(probe == null);
        m_Run.Step(2);

        Assert.Equal(["wake", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], m_Calls);
        // The variables still hold references; the comparison with null turns true once the
        // objects are destroyed. Start is absent from the second round, as it runs once and not at
        // each enabling.
        Assert.True(probe == null && child == null);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        SceneObject.Spawn("Bad").AddComponent(new Thrower());
        SceneObject.Spawn("Good").AddComponent(new Probe(m_Calls));
        m_Run.Step();

        Assert.Contains("update", m_Calls);
        Assert.Equal("Broken", Assert.Single(Log.Entries).Message);
    }

    [Fact]
    public void LoadingASingleSceneSparesOnlyWhatIsKept()
    {
        var kept = SceneObject.Spawn("Kept").KeepAcrossScenes();
        var dropped = SceneObject.Spawn("Dropped");
        // The scene is built from the template of this name. Its root is just a container: the
        // children become the roots of the scene, so "Resident" is found there and "Next" is not.
        Template.Register("Scenes/Next", () =>
        {
            var tree = new SceneObject("Next");
            new SceneObject("Resident").Transform.SetParent(tree.Transform);
            return tree;
        });

        var load = Scenes.Load("Next", SceneLoadMode.Single);
        m_Run.Step();
        // One frame does not finish the load, so the progress must lie strictly between the ends.
        Assert.InRange(load.Progress, 0.1f, 0.9f);
        m_Run.StepUntil(() => load.IsDone);

        Assert.Equal((false, true), (kept.IsDestroyed, dropped.IsDestroyed));
        Assert.Equal("Resident", Assert.Single(Scenes.Active.Roots).Name);
    }

    [Fact]
    public void ARectangleFollowsItsAnchorsAndMapsScreenPoints()
    {
        var camera = SceneObject.Spawn("Camera").AddComponent<Camera>();
        // At 1/40 the layout height of 1920 becomes 48 scene units, the height the camera shows.
        var frame = new RectTransform { Size = Display.LayoutSize, LocalScale = new Vector3(1 / 40f) };
        var bar = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitX, Pivot = Vector2.Zero };
        new SceneObject("Frame", frame).PlaceIn(Scenes.Active);
        new SceneObject("Bar", bar).Transform.SetParent(frame);
        bar.SetOffsets(new Vector2(40, 0), new Vector2(-40, 200));
        // The frame keeps its shape: 540 pixels wide at half scale, with (1540 - 540) / 2 = 500
        // pixels on either side.
        m_Run.Host.SurfaceSize = (1540, 960);

        // The anchors span the full width of 1080, and the offsets take 40 from each end.
        Assert.Equal(new Vector2(1000, 200), bar.Size);
        // Pixel 770 is 270 pixels into the frame, or 540 units; less the offset of 40 that is 500.
        // Pixel 50 in height is 100 units.
        Assert.InRange(Vector2.Distance(bar.ScreenToLocal(new Vector2(770, 50), camera), new Vector2(500, 100)), 0, 0.01f);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void Wake() => calls.Add("wake");

        protected override void OnEnable() => calls.Add("enable");

        protected override void Start() => calls.Add("start");

        protected override void Update() => calls.Add("update");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("Broken");
    }
}
