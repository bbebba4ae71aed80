/*
 * Checks a transform animator by stepping a headless run and comparing the pose with values worked
 * out by hand. The run makes four frames a second and the animator's easing is linear, so one
 * frame is a quarter of the default pass. An animator is built outside the scene, configured by
 * the test, and begins only when its object enters the active scene. Settings and event handlers
 * must therefore be in place before that moment.
 */
using Orvane.Framework.Animation.TransformAnimator;
using static Orvane.Framework.Animation.TimeControler.TimeControler;
using static Orvane.Framework.Animation.TransformAnimator.PositionSettings;
using static Orvane.Framework.Animation.TransformAnimator.TransformAction;

namespace Orvane.UiFramework.Tests;

public sealed class TransformAnimatorTests : IDisposable
{
    /// <summary>
    /// Declared before the animator because field initializers run in textual order, so the run
    /// exists when the first scene object is made.
    /// </summary>
    private readonly HeadlessRun m_Run = new() { FrameRate = 4 };
    private readonly TransformAnimatorUltimate m_Animator = NewAnimator();

    private Transform Pose => m_Animator.Transform;

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(Shape.Circle, MoveModes.Both, 12, 10)]
    [InlineData(Shape.Rectangle, MoveModes.Both, 11, 11)]
    [InlineData(Shape.RectangleUniform, MoveModes.Both, 12, 11)]
    [InlineData(Shape.Range, MoveModes.Both, 7.5f, 8.75f)]
    [InlineData(Shape.Range, MoveModes.X, 7.5f, -1)]
    [InlineData(Shape.Range, MoveModes.Off, -1, -1)]
    [InlineData(Shape.Position, MoveModes.Y, -1, 2)]
    [InlineData(Shape.PositionByTransform, MoveModes.Both, 0, 0)]
    [InlineData(Shape.Path, MoveModes.Both, 1, 1)]
    public void ItIsAQuarterOfTheWayAlongItsShape(Shape shape, MoveModes mode, float x, float y)
    {
        // Worked cases: Circle gives 10 + 4/2 = 12 on X. Range gives 10 - 0.625 * 4 = 7.5 and 10 -
        // 0.625 * 2 = 8.75. Position gives a quarter of the end value 8, which is 2, and takes
        // nothing from StartPosition.
        var way = m_Animator.PositionSettings;
        (m_Animator.Position, way._Shape, way.MoveMode) = (true, shape, mode);
        (way.StartPosition, way.Range, way._EndPosition) = (new(10), new(4, 2), new(8));
        // The two legs are 1 and 7 long, 8 in total. A quarter is 2, so the pose passes the corner
        // and ends one unit up, at (1, 1): progress goes by length, not by point count.
        way._PathEditor.Path = [new(0, 0, 0), new(1, 0, 0), new(1, 7, 0)];
        // The -1 marks an axis that was left alone; the rows with X, Y or Off expect it back
        // unchanged.
        Pose.LocalPosition = new Vector3(-1, -1, 0);

        Start(frames: 1);

        Assert.InRange(Vector3.Distance(new Vector3(x, y, 0), Pose.LocalPosition), 0, 0.01f);
    }

    [Fact]
    public void ItTurnsInTheSceneAndScalesOneAxisOnItsOwnTiming()
    {
        var parent = new SceneObject("Parent", new Transform { LocalEulerAngles = new Vector3(0, 0, 30) });
        var scale = m_Animator.ScaleSettings;
        m_Animator.Rotation = m_Animator.Scale = scale.AdvancedTiming = true;
        (scale._ScaleMode, scale.ScaleRangeX) = (ScaleSettings.ScaleMode.x, new Vector2(1, 2));
        (scale.TimeSettings.FirstDelay, scale.TimeSettings.EaseFunction) = (0.5f, EaseFunctions.Linear);
        Pose.LocalScale = new Vector3(3, 4, 5);
        // The parent is already in the scene, so joining it brings the animator in and starts it;
        // Start is not needed here.
        Pose.SetParent(parent.PlaceIn(Scenes.Active).Transform);

        m_Run.Step();
        // A quarter turn is -90 in the scene, and under a parent turned by 30 that is -120
        // locally. The scale still waits for its 0.5 second delay, so it keeps its old value after
        // 0.25 seconds.
        Assert.Equal((-120, new Vector3(3, 4, 5)), (Pose.LocalEulerAngles.Z, Pose.LocalScale));

        m_Run.Step(2);
        // 1.5 is halfway through the range 1 to 2. Mode x writes Z along with X, while Y keeps its
        // 4.
        Assert.Equal(new Vector3(1.5f, 4, 1.5f), Pose.LocalScale);
    }

    [Fact]
    public void ItFacesItsWayOnceItHasGoneFarEnough()
    {
        var way = m_Animator.PositionSettings;
        m_Animator.Position = way._RotationByDirection = way.RotationSetting.FlipScaleY = true;
        (way._Shape, way._EndPosition) = (Shape.Position, new Vector2(0, 1));

        Start(frames: 1);
        // After one frame it has gone 0.25 of the one unit and does not turn yet; after two
        // frames, at 0.5, it faces up at 90 degrees and Y is flipped.
        Assert.Equal(0, Pose.Angle);

        m_Run.Step();
        Assert.Equal((90, -1), (Pose.Angle, Pose.LocalScale.Y));
    }

    [Fact]
    public void ActionsRunLastToFirstAndOnlyForAnAnimatedPart()
    {
        var follower = NewAnimator();
        (follower.Rotation, follower.GlobalTimeSettings._PlayMode) = (true, PlayMode.OnPlay);
        follower.SceneObject.PlaceIn(Scenes.Active);
        var sprite = m_Animator.SceneObject.AddComponent<SpriteRenderer>();
        (m_Animator.Position, m_Animator.GlobalTimeSettings.Loops) = (true, 2);
        // The null entry must be passed over without stopping the follower after it. The Scale
        // action must leave no log line, because the scale part is not switched on.
        m_Animator.Actions.AddRange(
            new() { Event = Events.End, ActionType = ActionTypes.Play, AnimatorsPlay = [null, follower] },
            new() { Event = Events.End, ActionType = ActionTypes.Renderer, Active = false },
            new() { Event = Events.Start, ActionType = ActionTypes.Scale, Target = Targets.Scale });

        // With Loops at 2 the end has not come after 10 frames, but it has after 12, which is
        // three passes of four frames.
        Start(frames: 10);
        Assert.Empty(Log.Entries);

        m_Run.Step(2);
        Assert.Equal(["ProcessAction: Renderer", "ProcessAction: Play"], Log.Entries.Select(entry => entry.Message));
        // The follower waits for Play, so -90 is the single quarter turn it made since the End
        // action started it.
        Assert.Equal((false, -90), (sprite.Enabled, follower.Transform.Angle));
    }

    [Fact]
    public void EnablingRewindsThePartsInOneOrderAndPlayingInAnother()
    {
        var rewound = new List<string>();
        (m_Animator.Rotation, m_Animator.Position, m_Animator.Scale) = (true, true, true);
        m_Animator.GlobalTimeSettings.RESET_FROM_ENABLE += () => rewound.Add("global");
        foreach (var (name, part) in new (string, Settings)[]
            { ("rotation", m_Animator.RotationSettings), ("position", m_Animator.PositionSettings),
                ("scale", m_Animator.ScaleSettings) })
        {
            // Gives the part its own time settings, whose rewind event is the one listened to
            // below.
            part.AdvancedTiming = true;
            part.TimeSettings.RESET_FROM_ENABLE += () => rewound.Add(name);
        }

        Start(frames: 1);
        Assert.Equal(["global", "position", "scale", "rotation"], rewound);

        rewound.Clear();
        m_Animator.Play();
        // Play rewinds at once, without a frame in between, and the global settings are not
        // rewound with the parts.
        Assert.Equal(["rotation", "position", "scale"], rewound);
    }

    private static TransformAnimatorUltimate NewAnimator() => new SceneObject("Animated").AddComponent(
        new TransformAnimatorUltimate { GlobalTimeSettings = { EaseFunction = EaseFunctions.Linear } });

    private void Start(int frames)
    {
        m_Animator.SceneObject.PlaceIn(Scenes.Active);
        m_Run.Step(frames);
    }
}
