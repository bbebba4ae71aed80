using System.Text.Json;

namespace Orvane.Platform.Services;

/// <summary>One of the program's adverts for itself.</summary>
/// <param name="Headline">A term.</param>
/// <param name="Text">A term.</param>
/// <param name="Frames">The addresses of the pictures, which are shown in turn.</param>
internal sealed record HouseAdvert(string Headline, string Text, string[] Frames)
{
    private const string ADDRESS = "adverts.json";

    /// <returns>None when the list cannot be read.</returns>
    public static HouseAdvert[] ReadAll()
    {
        try
        {
            return JsonSerializer.Deserialize<HouseAdvert[]>(ResourceStore.ReadBytes(ADDRESS)) ?? [];
        }
        catch (Exception exception) when (exception is ContentException or JsonException)
        {
            Log.Warning($"There are no adverts, because {ADDRESS} cannot be read: {exception.Message}");
            return [];
        }
    }
}
