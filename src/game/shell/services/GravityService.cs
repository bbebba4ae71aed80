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
        var tilt = m_ScreenAllowsTilt && GetGyroState() ? Input.Tilt : Vector2.Zero;
        if (tilt.Length() < LEAST_TILT)
            return;

        foreach (var direction in s_AllowedGravities)
        {
            if (PointAlike(tilt, direction) && !PointAlike(m_Gravity.AsVector2(), direction))
                SetGravity(new Vector3(direction, 0));
        }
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

    private void StartUpright()
    {
        Input.StraightenTilt();
        SetGravity(-Vector3.UnitY);
    }

    private static bool PointAlike(Vector2 a, Vector2 b) => Vector2.Dot(a, b) > s_SnapCosine * a.Length() * b.Length();
}
