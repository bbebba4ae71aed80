using System.Text.Json;

namespace Orvane.Platform.Services;

/// <summary>
/// Where the reports to outside services end up: one JSON object a line, in a file that never leaves the machine.
/// </summary>
public static class ServiceJournal
{
    public const string FILE_NAME = "Reports.jsonl";
    public const int MOST_BYTES = 512 * 1024;

    private const byte LINE_END = (byte)'\n';

    private static bool s_HasWarned;

    static ServiceJournal() => RunState.OnReset(() => s_HasWarned = false);

    /// <param name="details">Is serialized later and on another thread, so nobody may change it any more.</param>
    internal static void Record(string service, string call, object? details = null)
    {
        var entry = new { time = Time.UtcNow, service, call, details };
        BackgroundQueue.Post(() => Append([.. JsonSerializer.SerializeToUtf8Bytes(entry), LINE_END]));
    }

    private static void Append(byte[] line)
    {
        try
        {
            if (DataFolder.Append(FILE_NAME, line) > MOST_BYTES)
                DropOlderHalf();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!s_HasWarned)
                Log.Warning($"{FILE_NAME} cannot be written: {exception.Message}");
            s_HasWarned = true;
        }
    }

    private static void DropOlderHalf()
    {
        var newer = DataFolder.Read(FILE_NAME).AsSpan()[^(MOST_BYTES / 2)..];
        DataFolder.Write(FILE_NAME, newer[(newer.IndexOf(LINE_END) + 1)..]);
    }
}
