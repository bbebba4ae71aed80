/*
 * Checks the services behind gravity, the screen's sleep and the frame rate, mostly by calling
 * them directly instead of through the menus. Each test has its own game, already past the
 * tutorial. The class is itself the gravity listener: AllowTilt registers it, and each change
 * reported while the game steps is added to m_Gravities. The tests compare that list as a whole,
 * so the order and the number of reports matter as much as the directions.
 */
using Gameplay;
using Gui;
using Orvane.Framework.Core;
using Orvane.Game.Service;
using Orvane.Gameplay;

namespace Orvane.Playthroughs;

public sealed class DeviceServiceTests : IDisposable, IGravityListener
{
    private readonly Playthrough m_Game = Playthrough.PastTutorial();
    private readonly List<(double, double)> m_Gravities = [];

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Rounding makes the diagonals comparable: 9.81 times the cosine of 45 degrees is 6.937, which
    /// is listed as 6.94.
    /// </summary>
    void IGravityListener.GravityChange(Vector3 gravity) =>
        m_Gravities.Add((Math.Round(gravity.X, 2), Math.Round(gravity.Y, 2)));

    [Fact]
    public void GravitySnapsOnceToADirectionThatTheDeviceComesCloseTo()
    {
        // AllowTilt has already registered this listener. The expected list holds each change
        // once, so a second registration must not double the reports.
        AllowTilt().RegisterGravityListener(this);

        // Upright, on its side, 25 degrees from upright, lying flat, and 3 degrees from a diagonal.
        foreach (var tilt in (Vector2[])[new(0, -1), new(-1, 0), new(0.42f, -0.91f), new(0.1f), new(0.67f, 0.74f)])
        {
            m_Game.Host.Tilt = tilt;
            m_Game.Step(3);
        }

        // Five tilts give two reports. Upright is the direction gravity already has, and 25
        // degrees off or lying flat is not close enough to any direction, so only the side and the
        // diagonal count.
        Assert.Equal([(-9.81, 0), (6.94, 6.94)], m_Gravities);
    }

    [Fact]
    public void TheArrowKeysTiltOnlyWhileTheOptionAndTheScreenAllowIt()
    {
        var gravity = AllowTilt();
        Assert.Equal(9.81f, AfterPressing(Key.Right).X);

        gravity.GyroDrivenGravity(false);
        // Gravity points down again, so neither the new key nor the earlier Right has any effect.
        Assert.Equal(-9.81f, AfterPressing(Key.Left).Y);

        gravity.GyroDrivenGravity(true);
        // Enter is no arrow key, so this shows that allowing tilt again does not bring back the
        // earlier direction.
        Assert.Equal(-9.81f, AfterPressing(Key.Enter).Y);

        Assert.False(gravity.ToggleGyroState());
        Assert.Equal(-9.81f, AfterPressing(Key.Up).Y);

        Vector3 AfterPressing(Key key) => m_Game.PressKey(key).Get<GravityService>().GetGravity();
    }

    [Fact]
    public void TheKeypadPointsGravityAsItsDigitsLieAndTheArrowKeysTakeItOnlyWhenPressed()
    {
        AllowTilt();
        // The 7 lies at the upper left, hence (-6.94, 6.94). The ten steps after it show that the
        // earlier arrow key does not take gravity back by itself.
        m_Game.PressKey(Key.Right).PressKey(Key.Keypad7).Step(10);
        m_Game.PressKey(Key.Keypad5).Step(10);
        m_Game.PressKey(Key.Up);

        // Of two digits in one frame the lower one counts.
        m_Game.Host.Send(new InputEvent(InputKind.KeyDown) { Key = Key.Keypad9 });
        m_Game.Host.Send(new InputEvent(InputKind.KeyDown) { Key = Key.Keypad1 });
        m_Game.Step(10);

        // Typed into a field, a digit is only a digit.
        m_Game.Tap("options").At<OptionsScreen>().Tap("Username").At<CommunityUsernameScreen>();
        m_Game.PressKey(Key.Keypad6);

        // The 6 typed into the field would have added a sixth entry, (9.81, 0).
        Assert.Equal([(9.81, 0), (-6.94, 6.94), (0, 0), (0, 9.81), (-6.94, -6.94)], m_Gravities);
    }

    [Fact]
    public void TheOptionsTakeEffectAtOnceAndOutliveARestart()
    {
        Assert.True(m_Game.Host.KeepScreenAwake);
        Assert.False(m_Game.Get<OptionsService>().ToggleSleep());
        Assert.False(m_Game.Host.KeepScreenAwake);
        Assert.False(m_Game.Restart().Host.KeepScreenAwake);

        AllowTilt();
        Assert.True(m_Game.Restart().Get<GravityService>().GetGyroState());
    }

    [Fact]
    public void TheFrameRateDropsOnlyAfterManySlowFramesThatItWasToldToWatch()
    {
        var service = m_Game.Get<DynamicFpsService>();
        m_Game.FrameRate = 30;
        // One step lets the slower rate reach the frame time; the loop below then calls OnUpdate
        // without stepping, so each call sees the same slow frame.
        m_Game.Step();

        Assert.Equal(120, RateAfter(frames: 20_000));
        service.GameStateChange(GameState.GameIsInitialized);
        Assert.Equal(120, RateAfter(frames: 17_500));
        // Slow frames count only from the change of state on. The drop comes after more than
        // 17,500 and at most 17,700 of them, and the 20,000 before it add nothing.
        Assert.Equal(30, RateAfter(frames: 200));

        int RateAfter(int frames)
        {
            for (var i = 0; i < frames; i++)
                service.OnUpdate();
            return Application.TargetFrameRate;
        }
    }

    private GravityService AllowTilt()
    {
        var gravity = m_Game.Get<GravityService>();
        // This toggles and does not set, so it must be called while the option is off; a second
        // call would turn tilt off and fail here.
        Assert.True(gravity.ToggleGyroState());
        gravity.GyroDrivenGravity(true);
        gravity.RegisterGravityListener(this);
        return gravity;
    }
}
