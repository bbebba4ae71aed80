/*
 * Keeps text values in a dictionary that is read from one JSON file at first use and then serves
 * all lookups. Each change goes into the dictionary first, then the whole of it is written back
 * through DataFolder; integers travel as invariant text.
 */
using System.Globalization;
using System.Text.Json;

namespace Orvane.Platform;

/// <summary>Small values by key, written to the data folder as soon as they change.</summary>
public static class Preferences
{
    private const string FILE_NAME = "Preferences.json";

    private static Dictionary<string, string>? s_Values;

    /// <summary>
    /// After a reset the next access reads the file again, so a change whose write failed is lost
    /// then.
    /// </summary>
    static Preferences() => RunState.OnReset(() => s_Values = null);

    private static Dictionary<string, string> Values => s_Values ??= Read();

    /// <summary>
    /// A null held in the file counts as missing, but a stored empty text is returned as it is.
    /// </summary>
    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key gives an empty text, which fails to parse just as "1.5" does, so both yield
    /// the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        Write();
    }

    public static void Delete(string key)
    {
        // Removing an absent key leaves the disk untouched.
        if (Values.Remove(key))
            Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            if (DataFolder.Exists(FILE_NAME))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(DataFolder.Read(FILE_NAME)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FILE_NAME} cannot be read, so the preferences start afresh: {exception.Message}");
        }

        return [];
    }

    private static void Write()
    {
        try
        {
            DataFolder.Write(FILE_NAME, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FILE_NAME} cannot be written, so the change lasts for this run only: {exception.Message}");
        }
    }
}
