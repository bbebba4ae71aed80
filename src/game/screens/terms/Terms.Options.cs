/*
 * Names the text ids of the options and of the username entry, which has a prefix of its own.
 */
namespace Orvane.Game;

public static partial class Terms
{
    public const string OPTIONS_TITLE = "options.title";
    public const string OPTIONS_MUSIC = "options.music";
    public const string OPTIONS_SOUNDS = "options.sounds";
    public const string OPTIONS_KEEP_AWAKE = "options.keep_awake";
    public const string OPTIONS_TILT = "options.tilt";
    public const string OPTIONS_TILT_HINT = "options.tilt_hint";
    public const string OPTIONS_LANGUAGE = "options.language";
    public const string OPTIONS_USERNAME = "options.username";
    /// <summary>
    /// Belongs to the "options" group, not to "username", so a search by prefix for the username
    /// texts misses this one and OPTIONS_USERNAME.
    /// </summary>
    public const string OPTIONS_NO_USERNAME = "options.no_username";
    public const string OPTIONS_DEBUG = "options.debug";
    public const string USERNAME_TITLE = "username.title";
    public const string USERNAME_HINT = "username.hint";
    public const string USERNAME_CANCEL = "username.cancel";
}
