namespace Orvane.Bench;

/// <summary>
/// Makes the disk refuse to replace the player's files for a while. The game writes a file as a draft beside it and
/// then moves the draft into place, so a folder where a draft would go fails the write, as a failing disk would; on a
/// full disk the draft leads to a device that takes no byte.
/// </summary>
internal sealed class DiskRefusal(string dataFolder)
{
    private const string DRAFT = ".draft";
    private const string FULL_DEVICE = "/dev/full";

    // The journal of a write that must replace several files together, which every save of a canvas goes through.
    private const string JOURNAL = "Journal.txt";

    // The community of a player who shares no server keeps its database here, which is not the game's to refuse.
    private const string COMMUNITY = "Community";

    private volatile string[] m_Drafts = [];
    private bool m_IsFull;

    public bool InForce => m_Drafts.Length > 0;

    public static bool CanFillUp => File.Exists(FULL_DEVICE);

    /// <summary>Refuses every file that the game has written so far, and the journal.</summary>
    public void Begin(bool diskFull)
    {
        var written = Directory.Exists(dataFolder)
            ? Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories)
            : [];
        var files = written
            .Where(file => !file.EndsWith(DRAFT, StringComparison.Ordinal)
                && !Path.GetRelativePath(dataFolder, file).StartsWith(COMMUNITY + Path.DirectorySeparatorChar,
                    StringComparison.Ordinal))
            .Append(Path.Combine(dataFolder, JOURNAL))
            .Distinct();
        m_IsFull = diskFull && CanFillUp;
        m_Drafts = [.. files.Select(file => file + DRAFT)];
        Renew();
    }

    /// <summary>Puts back what a refused write took away. A link to the device goes when the game deletes the draft.</summary>
    public void Renew()
    {
        // The drafts that a journal names are moved into place when it is carried out, and the device must never take a
        // file's place, so the disk is not full while a journal waits.
        var isFull = m_IsFull && !File.Exists(Path.Combine(dataFolder, JOURNAL));
        foreach (var draft in m_Drafts)
        {
            if (Directory.Exists(draft) || File.Exists(draft) || !Directory.Exists(Path.GetDirectoryName(draft)))
                continue;

            if (isFull)
                File.CreateSymbolicLink(draft, FULL_DEVICE);
            else
                Directory.CreateDirectory(draft);
        }
    }

    public void Lift()
    {
        foreach (var draft in m_Drafts)
        {
            if (Directory.Exists(draft))
                Directory.Delete(draft, recursive: true);
            else if (new FileInfo(draft).LinkTarget == FULL_DEVICE)
                File.Delete(draft);
        }

        m_Drafts = [];
    }

    /// <summary>Whether an error is the game's word for a write that was refused: it names a refused draft.</summary>
    public bool Explains(LogEntry entry)
    {
        var text = entry.Exception?.ToString() ?? entry.Message;
        return m_Drafts.Any(draft => text.Contains(draft, StringComparison.Ordinal));
    }
}
