using Game.Analytics.Provider;
using Orvane.Game;

namespace Game.Analytics.Events;

/// <summary>Turns the reports whose message interfaces it implements into one named event.</summary>
public interface IAnalyticsEvent
{
    void Initialize(ITrovelGameContext context);

    void OnStart();

    void DeInitialize();

    void SendEvent(Dictionary<string, object> eventParams);
}

/// <summary>Reports are built on the names of the events and of their parameters, so these never change.</summary>
public abstract class AnalyticsEventBase(IAnalyticsProvider provider) : IAnalyticsEvent
{
    protected abstract string Name { get; }

    public void SendEvent(Dictionary<string, object> eventParams) => provider.SendEvent(Name, eventParams);

    public virtual void Initialize(ITrovelGameContext context)
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void DeInitialize()
    {
    }
}
