namespace Orvane.Community;

/// <summary>The most that a level's files may hold. A client can apply the same limits to what it downloads.</summary>
public static class UploadLimits
{
    public const int IMAGE_BYTES = 1 * MEGABYTE;
    public const int IMAGE_SIDE = 1024;
    public const int ARCHIVE_BYTES = 4 * MEGABYTE;
    public const int UNPACKED_BYTES = 16 * MEGABYTE;

    private const int MEGABYTE = 1024 * 1024;
}
