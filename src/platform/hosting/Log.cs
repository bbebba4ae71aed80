namespace Orvane.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>Keeps the latest lines of a run and prints warnings and errors. Any thread may write to it.</summary>
public static class Log
{
    private const int CAPACITY = 2000;

    private static readonly Queue<LogEntry> s_Entries = new();
    private static readonly Lock s_Lock = new();

    static Log() => RunState.OnReset(() =>
    {
        Written = null;
        KeepsInformation = true;
    });

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>
    /// Whether information lines are kept and raised. Tests and tools read them, and a player's game goes without, so
    /// a line that would cost a new string in every frame is worth making only while this holds.
    /// </summary>
    public static bool KeepsInformation { get; set; } = true;

    public static IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (s_Lock)
                return [.. s_Entries];
        }
    }

    public static void Info(string message)
    {
        if (KeepsInformation)
            Write(new LogEntry(LogLevel.Info, message));
    }

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, exception.Message, exception));

    public static void Clear()
    {
        lock (s_Lock)
            s_Entries.Clear();
    }

    private static void Write(LogEntry entry)
    {
        lock (s_Lock)
        {
            if (s_Entries.Count == CAPACITY)
                s_Entries.Dequeue();
            s_Entries.Enqueue(entry);
        }

        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine($"{entry.Level}: {entry.Exception?.ToString() ?? entry.Message}");

        Written?.Invoke(entry);
    }
}
