namespace Orvane.Game;

/// <summary>The error screen's codes for trouble with the player's files, clear of the community's statuses.</summary>
public static class StorageError
{
    public const int SAVE_FAILED = 1001;
    public const int SLOT_MISSING = 1002;
    public const int SLOT_DAMAGED = 1003;
    public const int USER_RESTORED = 1004;
    public const int USER_RESET = 1005;
    public const int USER_TOO_NEW = 1006;
    public const int CHANGE_FAILED = 1007;
}
