namespace Orvane.Game;

/// <summary>One published level. The field names are the keys on the wire and in a slot's files.</summary>
public sealed class CommunityLevelMetadata
{
    public string Name = "";
    public string Id = "";
    public string Description = "";

    /// <summary>Like <see cref="Dislikes"/>, it includes the player's own vote.</summary>
    public int Likes;

    public int Dislikes;

    /// <summary>The player's own vote: 1 for a like, -1 for a dislike, 0 for none.</summary>
    public int AlreadyRated;

    public FirebaseDate? UploadDate;

    /// <summary>It may end in a "#" and a suffix, which players are not shown.</summary>
    public string OwnerName = "";

    public string OwnerID = "";
    public string LevelURL = "";
    public string ImageURL = "";
    public float Stars;
    public string GameVersion = "";
}
