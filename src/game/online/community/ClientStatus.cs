namespace Orvane.Game;

/// <summary>The status codes that the game gives by itself, beside the community's own and those of HTTP.</summary>
public static class ClientStatus
{
    /// <summary>A download was refused here: its address, its size or its content is not acceptable.</summary>
    public const int REJECTED = -1;

    /// <summary>A thumbnail's download failed without an HTTP status.</summary>
    public const int NO_HTTP_STATUS = 0;

    public const int NOT_LOGGED_IN = 1;

    /// <summary>The files of a level, saved or downloaded, cannot be read.</summary>
    public const int UNREADABLE_LEVEL = 2;

    public const int OK = 200;

    /// <summary>No answer came, or none that can be understood.</summary>
    public const int NO_ANSWER = 404;
}
