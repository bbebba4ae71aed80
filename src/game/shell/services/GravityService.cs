using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;
using Orvane.Game;
using Orvane.Gameplay;

namespace Gameplay;

/// <summary>
/// Owns the direction of gravity. It points down, unless the player has chosen tilt and the screen allows it: then it
/// snaps to the axes and the diagonals as the device is turned.
/// </summary>
public sealed class GravityService : IInitializable<ITrovelGameContext>, IUpdateable
{
    private const float STRENGTH = 9.81f;

    // Below this the device lies flat, and its reading says nothing about a direction.
    private const float LEAST_TILT = 0.2f;

    // Further than five degrees from every direction the last one stays, so a shaky hand does not flip between two.
    private static readonly float s_SnapCosine = MathF.Cos(float.DegreesToRadians(5));

    private static readonly Vector2[] s_AllowedGravities =
        [new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1)];

    // The digits lie around 5 as the directions do around the middle of the canvas, and 5 takes gravity away.
    private static readonly (Key Key, Vector2 Direction)[] s_KeypadGravities =
    [
        (Key.Keypad1, new(-1, -1)), (Key.Keypad2, new(0, -1)), (Key.Keypad3, new(1, -1)),
        (Key.Keypad4, new(-1, 0)), (Key.Keypad5, new(0, 0)), (Key.Keypad6, new(1, 0)),
        (Key.Keypad7, new(-1, 1)), (Key.Keypad8, new(0, 1)), (Key.Keypad9, new(1, 1)),
    ];

    private readonly List<IGravityListener> m_GravityListeners = [];
    private User m_User = null!;
    private Vector3 m_Gravity;
    private bool m_ScreenAllowsTilt;

    public void Initialize(ITrovelGameContext context)
    {
        m_User = context.ComponentLocator.Require<User>();
        SetGravity(-Vector3.UnitY);
    }

    public void DeInitialize()
    {
    }

    public void OnUpdate()
    {
        if (!m_ScreenAllowsTilt || !GetGyroState())
            return;

        CheckEditorInput();
        CheckGyroInput();
    }

    /// <summary>The listener hears of changes from now on. It is not told the present gravity.</summary>
    public void RegisterGravityListener(IGravityListener listener) => m_GravityListeners.AddUnique(listener);

    public void UnRegisterGravityListener(IGravityListener listener) => m_GravityListeners.Remove(listener);

    public Vector3 GetGravity() => m_Gravity;

    /// <summary>Only the direction counts. Zero means weightlessness.</summary>
    public void SetGravity(Vector3 gravity)
    {
        m_Gravity = gravity == Vector3.Zero ? gravity : (Vector3.Normalize(gravity) * STRENGTH) with { Z = 0 };
        GravityChange();
    }

    public void GravityChange()
    {
        foreach (var listener in m_GravityListeners)
            listener.GravityChange(m_Gravity);
    }

    /// <summary>Whether the player has chosen tilt.</summary>
    public bool GetGyroState() => m_User.Data.CommonData.GyroEnabled;

    public bool ToggleGyroState()
    {
        m_User.Data.CommonData.GyroEnabled = !GetGyroState();
        m_User.Save();
        StartUpright();
        return GetGyroState();
    }

    /// <summary>Says whether the screen in front allows tilt.</summary>
    public void GyroDrivenGravity(bool enabled)
    {
        m_ScreenAllowsTilt = enabled;
        StartUpright();
    }

    /// <summary>The numeric keypad points gravity in one of the eight directions, or takes it away.</summary>
    private void CheckEditorInput()
    {
        if (Input.IsTyping)
            return;

        foreach (var (key, direction) in s_KeypadGravities)
        {
            if (Input.WasPressed(key))
            {
                // Otherwise the direction last given with the arrow keys would take gravity back in the same frame.
                Input.TiltTowards(direction);
                SetGravity(new Vector3(direction, 0));
                return;
            }
        }
    }

    private void CheckGyroInput()
    {
        var tilt = Input.Tilt;
        if (tilt.Length() < LEAST_TILT)
            return;

        foreach (var direction in s_AllowedGravities)
        {
            if (PointAlike(tilt, direction) && !PointAlike(m_Gravity.AsVector2(), direction))
                SetGravity(new Vector3(direction, 0));
        }
    }

    private void StartUpright()
    {
        Input.StraightenTilt();
        SetGravity(-Vector3.UnitY);
    }

    private static bool PointAlike(Vector2 a, Vector2 b) => Vector2.Dot(a, b) > s_SnapCosine * a.Length() * b.Length();
}
