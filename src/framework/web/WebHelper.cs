namespace Orvane.Framework.Core.Helpers;

public static class WebHelper
{
    private const int PROBE_LENGTH = 80;

    private static readonly HttpClient s_Client = new();
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);

    /// <summary>The beginning of a page, or the empty text if anything goes wrong.</summary>
    public static async Task<string> GetHtmlFromUriAsync(string resource, int length)
    {
        try
        {
            using var timeout = new CancellationTokenSource(s_Patience);
            using var response =
                await s_Client.GetAsync(resource, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            if ((int)response.StatusCode is < 200 or >= 299)
                return "";

            using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(timeout.Token));
            var text = new char[length];
            return new string(text, 0, await reader.ReadBlockAsync(text, timeout.Token));
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or OperationCanceledException
            or InvalidOperationException or NotSupportedException or UriFormatException)
        {
            return "";
        }
    }

    /// <summary>Whether a page can be fetched. The marker, near its start, tells it from a log-in page.</summary>
    public static async Task<bool> IsReachableAsync(string page, string marker) =>
        await GetHtmlFromUriAsync(page, PROBE_LENGTH) is { Length: > 0 } text && text.Contains(marker);
}
