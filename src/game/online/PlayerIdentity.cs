namespace Orvane.Game;

/// <summary>
/// The id by which outside services know the player. A desktop has no advertising id to offer, so one is drawn and kept
/// for good. It doubles as the community's token: never show it, and never log it.
/// </summary>
public static class PlayerIdentity
{
    private const string PREFERENCE_KEY = "_advIdGen_gvMygD";

    public static string GetUserId()
    {
        if (Preferences.GetString(PREFERENCE_KEY).Length == 0)
            Preferences.SetString(PREFERENCE_KEY, RandomSource.NewSecretId().ToString());

        return Preferences.GetString(PREFERENCE_KEY);
    }
}
