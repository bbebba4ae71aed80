namespace Orvane.Community;

/// <summary>The most that a level's files may hold. A client can apply the same limits to what it downloads.</summary>
public static class UploadLimits
{
    public const int IMAGE_BYTES = 1 * MEGABYTE;
    public const int IMAGE_SIDE = 1024;
    public const int ARCHIVE_BYTES = 4 * MEGABYTE;
    public const int UNPACKED_BYTES = 16 * MEGABYTE;

    /// <summary>One for each cell of a canvas, 180 by 320: the game reads no more.</summary>
    public const int PARTICLES = 180 * 320;

    private const int MEGABYTE = 1024 * 1024;
}
