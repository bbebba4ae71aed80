using System.Globalization;

namespace Orvane.Community;

/// <param name="Image">A PNG file.</param>
/// <param name="Archive">A zip file.</param>
/// <param name="IsDev">Whether it goes into the developers' list instead of the players'.</param>
public sealed record NewLevel(
    string Name, string Description, string GameVersion, byte[] Image, byte[] Archive, bool IsDev = false);

/// <param name="Levels">
/// In the order in which they are listed. Enumerated on the thread of the first request that needs them, and only if
/// it does.
/// </param>
public sealed record StarterLevels(string OwnerName, IEnumerable<StarterLevel> Levels);

/// <param name="Pack">
/// Reads the level's files, only if the database lacks one of this name, which the level keeps whatever the name it is
/// packed with. Null when they cannot be read.
/// </param>
public sealed record StarterLevel(string Name, Func<NewLevel?> Pack);

/// <param name="OwnVote">The vote of the player who asked: 1, -1, or 0 for none.</param>
internal sealed record ListedLevel(
    long Id,
    string Name,
    string Description,
    string GameVersion,
    DateTimeOffset PublishedAt,
    Player Owner,
    int Likes,
    int Dislikes,
    int OwnVote);

internal enum LevelOrder
{
    Best,
    New,
    Top,
}

/// <param name="Page">Counts from 0.</param>
internal sealed record LevelQuery(LevelOrder Order, int Page, int PageSize, string NameContains, bool IsDev);

internal static class LevelId
{
    public static bool TryParse(string text, out long id) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id);
}
