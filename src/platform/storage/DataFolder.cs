namespace Orvane.Platform;

/// <summary>
/// The player's files, by paths relative to the host's data folder. A write replaces a file whole or not at all,
/// whenever the process is killed and however full the disk is.
/// </summary>
public static class DataFolder
{
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static string Root => Application.Host.DataFolder;

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static byte[] Read(string path) => File.ReadAllBytes(FullPath(path));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        CreateFolder(Path.GetDirectoryName(path)!);
        var draft = FullPath(path) + ".tmp";
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, FullPath(path), overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Renames a file, in place of any that has the new name.</summary>
    public static void Move(string from, string to) => File.Move(FullPath(from), FullPath(to), overwrite: true);

    public static void Delete(string path)
    {
        if (Exists(path))
            File.Delete(FullPath(path));
    }

    public static void CreateFolder(string path)
    {
        if (!OperatingSystem.IsWindows())
            Directory.CreateDirectory(Root, OWNER_ONLY);
        Directory.CreateDirectory(FullPath(path));
    }
}
