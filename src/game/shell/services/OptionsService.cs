using Orvane.Framework.Core;
using Orvane.Game;

namespace Gameplay;

/// <summary>The player's choice of whether the game keeps the screen awake.</summary>
public sealed class OptionsService : IInitializable<ITrovelGameContext>, IStarteable
{
    private User m_User = null!;

    public void Initialize(ITrovelGameContext context) => m_User = context.ComponentLocator.Require<User>();

    public void DeInitialize()
    {
    }

    public void OnStart() => SetSleepBehaviour();

    /// <summary>True when the screen is kept awake.</summary>
    public bool GetSleepState() => m_User.Data.CommonData.NeverSleep;

    public bool ToggleSleep()
    {
        m_User.Data.CommonData.NeverSleep = !GetSleepState();
        m_User.Save();
        SetSleepBehaviour();
        return GetSleepState();
    }

    private void SetSleepBehaviour() => Application.KeepScreenAwake(GetSleepState());
}
