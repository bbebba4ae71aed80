namespace Orvane.Framework.Animation.TimeControler;

/// <summary>An animator that can be made to start over.</summary>
public interface IResetTimers
{
    bool IsRunning { get; }

    void ResetTimers();
}
