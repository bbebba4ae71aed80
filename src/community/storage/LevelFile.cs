/*
 * Names the two files stored for each level and builds their public addresses, with matching by
 * exact, case-sensitive name.
 */
namespace Orvane.Community;

/// <summary>One of the two files that every level has.</summary>
internal sealed record LevelFile(string Name, string MediaType)
{
    public const string FOLDER = "levels";

    public static LevelFile Image { get; } = new("thumbnail.png", "image/png");

    public static LevelFile Archive { get; } = new("level.zip", "application/zip");

    public static LevelFile? Named(string name) => name == Image.Name ? Image : name == Archive.Name ? Archive : null;

    /// <summary>
    /// The leading slash makes the path absolute, so any path that the origin carries is dropped.
    /// </summary>
    public string AddressOf(long level, Uri origin) => new Uri(origin, $"/{FOLDER}/{level}/{Name}").AbsoluteUri;
}
