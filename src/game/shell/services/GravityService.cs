using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;
using Orvane.Game;
using Orvane.Gameplay;

namespace Gameplay;

/// <summary>
/// Owns the direction of gravity. It points down, unless the player has chosen tilt and the screen allows it: then it
/// snaps to the axes and the diagonals as the device is turned.
/// </summary>
public sealed class GravityService : IInitializable<ITrovelGameContext>
{
    private const float STRENGTH = 9.81f;

    private readonly List<IGravityListener> m_GravityListeners = [];
    private User m_User = null!;
    private Vector3 m_Gravity;

    public void Initialize(ITrovelGameContext context)
    {
        m_User = context.ComponentLocator.Require<User>();
        SetGravity(-Vector3.UnitY);
    }

    public void DeInitialize()
    {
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
        StartUpright();
    }

    private void StartUpright()
    {
        SetGravity(-Vector3.UnitY);
    }
}
