namespace Haldmere.User.DataModules;

/// <summary>Counters, options and the community log-in.</summary>
public sealed class CommonUserData : DataModule
{
    /// <summary>How often the player gave the game more than three stars.</summary>
    public int RateUsDialogRated;

    /// <summary>How often the player put the rating off.</summary>
    public int RateUsDialogShowCount;

    public int SessionCounter;
    public int GameCounter;

    /// <summary>In seconds.</summary>
    public int TimeInSimulation;

    /// <summary>Mutes the music only.</summary>
    public bool AudioMuteAll;

    public bool SoundsMuteAll;
    public bool NeverSleep = true;
    public bool GyroEnabled;
    public string AuthToken = "";
    public string Username = "";
    public bool LoggedIn;

    // The time in the simulation is left out: it adds the wall clock's difference, which the clock going back during a
    // game makes negative.
    public override void CheckValues()
    {
        RequireCount(RateUsDialogRated);
        RequireCount(RateUsDialogShowCount);
        RequireCount(SessionCounter);
        RequireCount(GameCounter);
    }
}
