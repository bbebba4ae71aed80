using Orvane.Framework.Core;

namespace Orvane.Game.Tutorial;

/// <summary>Says whether a tutorial is running. The tutorials themselves are commands.</summary>
public sealed class TutorialService : IInitializable<ITrovelGameContext>, IStarteable
{
    public bool IsTutorialRunning;

    public void Initialize(ITrovelGameContext context)
    {
    }

    public void DeInitialize()
    {
    }

    public void OnStart()
    {
    }
}
