namespace Orvane.Game.Tests;

/// <summary>Ways for the disk to refuse a file.</summary>
internal static class Refusal
{
    private const string FULL_DEVICE = "/dev/full";

    /// <summary>
    /// Puts a folder where the file would be created, or makes the file a link to a device on which every write fails
    /// as on a full disk. The link goes when the writer deletes what it could not finish.
    /// </summary>
    public static void Refuse(string path, bool diskFull)
    {
        if (!diskFull)
        {
            Directory.CreateDirectory(path);
            return;
        }

        Assert.SkipUnless(File.Exists(FULL_DEVICE), $"There is no {FULL_DEVICE} here.");
        File.CreateSymbolicLink(path, FULL_DEVICE);
    }
}
