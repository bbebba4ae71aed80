using System.Text;

namespace Orvane.Platform;

/// <summary>
/// The player's files, by paths relative to the host's data folder. A write replaces a file whole or not at all,
/// whenever the process is killed and however full the disk is.
/// </summary>
public static class DataFolder
{
    private const string DRAFT = ".draft";
    private const string JOURNAL = "Journal.txt";
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public static string Root => Application.Host.DataFolder;

    public static string FullPath(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static byte[] Read(string path) => File.ReadAllBytes(FullPath(path));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            WriteDraft(path, bytes);
            Move(path + DRAFT, path);
        }
        finally
        {
            Delete(path + DRAFT);
        }
    }

    /// <summary>
    /// Replaces all of the files or none. Once every draft is on the disk a journal names them, and from then on the
    /// write is finished even if it takes the next start to do it.
    /// </summary>
    public static void WriteTogether(params (string Path, byte[] Bytes)[] files)
    {
        CarryOutJournal();
        try
        {
            foreach (var (path, bytes) in files)
                WriteDraft(path, bytes);
            Write(JOURNAL, Encoding.UTF8.GetBytes(string.Join('\n', files.Select(file => file.Path))));
        }
        catch
        {
            foreach (var (path, _) in files)
                Delete(path + DRAFT);
            throw;
        }

        CarryOutJournal();
    }

    /// <summary>Adds to a file whose end may well be lost in a crash.</summary>
    /// <returns>The length that the file has now.</returns>
    internal static long Append(string path, ReadOnlySpan<byte> bytes)
    {
        CreateFolder(Path.GetDirectoryName(path)!);
        using var stream = File.Open(FullPath(path), FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
        return stream.Position;
    }

    /// <summary>Renames a file, in place of any that has the new name.</summary>
    public static void Move(string from, string to) => File.Move(FullPath(from), FullPath(to), overwrite: true);

    public static void Delete(string path)
    {
        if (Exists(path))
            File.Delete(FullPath(path));
    }

    /// <summary>Deletes every file and folder in a folder.</summary>
    public static void Empty(string folder)
    {
        if (!Directory.Exists(FullPath(folder)))
            return;

        foreach (var file in Directory.GetFiles(FullPath(folder)))
            File.Delete(file);
        foreach (var child in Directory.GetDirectories(FullPath(folder)))
            Directory.Delete(child, recursive: true);
    }

    public static void CreateFolder(string path)
    {
        if (!OperatingSystem.IsWindows())
            Directory.CreateDirectory(Root, OWNER_ONLY);
        Directory.CreateDirectory(FullPath(path));
    }

    /// <summary>Finishes or discards the writes that the end of the last run cut short.</summary>
    internal static void Recover()
    {
        if (!Directory.Exists(Root))
            return;

        try
        {
            CarryOutJournal();
            foreach (var draft in Directory.GetFiles(Root, "*" + DRAFT, SearchOption.AllDirectories))
                File.Delete(draft);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder cannot be tidied: {exception.Message}");
        }
    }

    private static void WriteDraft(string path, ReadOnlySpan<byte> bytes)
    {
        CreateFolder(Path.GetDirectoryName(path)!);
        using var stream = File.Create(FullPath(path + DRAFT));
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void CarryOutJournal()
    {
        if (!Exists(JOURNAL))
            return;

        foreach (var path in File.ReadAllLines(FullPath(JOURNAL)).Where(path => Exists(path + DRAFT)))
            Move(path + DRAFT, path);
        Delete(JOURNAL);
    }
}
