using Haldmere.Settings;
using Orvane.Community;
using Orvane.Framework.Core;
using Orvane.Platform.Services;
using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Orvane.Game;

/// <summary>
/// Logs the device in, calls the community's functions and downloads its files. Nothing here throws or waits for ever:
/// a call that fails gives a reply of the usual shape, and a download that fails gives a result.
/// </summary>
public sealed class FirebaseDBProvider : IInitializable<ITrovelGameContext>, IStarteable
{
    private const string TOKEN_KEY = "authToken";
    private const string NOT_READY = "The community client is not ready.";
    private const string UNDEFINED_ERROR = "Undefined error";

    private User m_User = null!;
    private FirebaseService m_Firebase = null!;
    private string m_AuthToken = "";

    static FirebaseDBProvider() => RunState.OnReset(() => Instance = null);

    public FirebaseDBProvider() => Instance = this;

    public static FirebaseDBProvider? Instance { get; private set; }

    public void Initialize(ITrovelGameContext context)
    {
        m_User = context.ComponentLocator.Require<User>();
        m_Firebase = context.ComponentLocator.Require<FirebaseService>();
    }

    public void DeInitialize()
    {
    }

    public void OnStart()
    {
        m_AuthToken = m_User.GetAuthToken(PlayerIdentity.GetUserId());
        LoginUser().Forget();
    }

    public string GetToken() => m_AuthToken;

    public async Task<bool> LoginUser()
    {
        var reply = await CloudFFWithDebug("loginUser", new Fields { [TOKEN_KEY] = m_AuthToken });
        try
        {
            if (!reply.Flag("success"))
                return false;

            var name = reply.PlayerNameOrNone("playerName");

            // Every start logs in, and most learn nothing new that would be worth a write to the disk.
            if (!m_User.IsLoggedIn)
                m_User.LoginUser();
            if (m_User.Username != name)
                m_User.UpdateUsername(name);
            return true;
        }
        catch (InvalidDataException exception)
        {
            Log.Info(exception.Message);
            return false;
        }
    }

    /// <summary>Calls a function as the player, logging in first where that is needed.</summary>
    public async Task<Fields> CloudFFWithDebugAuthed(string functionName, Fields data)
    {
        data[TOKEN_KEY] = m_AuthToken;
        if (m_User.IsLoggedIn)
        {
            // The stored flag may speak of another server, or of a database that has since been replaced.
            var reply = await CloudFFWithDebug(functionName, data);
            if (reply.GetValueOrDefault("status") is not (long)CommunityStatus.UnknownToken)
                return reply;
        }

        return await LoginUser()
            ? await CloudFFWithDebug(functionName, data)
            : Failure(ClientStatus.NOT_LOGGED_IN, "Not logged in. Probably internet issues.");
    }

    public async Task<Fields> CloudFFWithDebug(string functionName, Fields data)
    {
        var reply = await FirebaseFunctionReturnDict(functionName, data);
        DebugMessage(reply);
        return reply;
    }

    public Task<(CommunicationResult Result, byte[]? Bytes)> DownloadFile(string url) => Download(
        web => web.Download(url, UploadLimits.ARCHIVE_BYTES), ClientStatus.NO_ANSWER);

    /// <param name="largest">What a larger image is shrunk to; by default, nothing that the community takes is.</param>
    public Task<(CommunicationResult Result, Texture? Texture)> DownloadImage(
        string imageUrl, Vector2Int? largest = null) => Download(
        web => web.DownloadImage(imageUrl, UploadLimits.IMAGE_BYTES, UploadLimits.IMAGE_SIDE,
            largest ?? new Vector2Int(UploadLimits.IMAGE_SIDE, UploadLimits.IMAGE_SIDE)),
        ClientStatus.NO_HTTP_STATUS);

    private async Task<Fields> FirebaseFunctionReturnDict(string functionName, Fields data)
    {
        if (!await WaitUntilReady())
            return Failure(ClientStatus.NO_ANSWER, NOT_READY);

        try
        {
            return await m_Firebase.Functions!.Call(functionName, data);
        }
        catch (CloudFunctionException exception)
        {
            ReportError(exception.Error.ToString());
            return Failure(ClientStatus.NO_ANSWER, exception.Message);
        }
        catch (Exception)
        {
            ReportError(UNDEFINED_ERROR);
            return Failure(ClientStatus.NO_ANSWER, UNDEFINED_ERROR);
        }
    }

    private async Task<(CommunicationResult, T?)> Download<T>(Func<WebConnection, Task<T>> fetch, int noAnswerStatus)
        where T : class
    {
        if (!await WaitUntilReady())
            return (new CommunicationResult(false, noAnswerStatus, NOT_READY), null);

        try
        {
            return (new CommunicationResult(true, ClientStatus.OK, "success"), await fetch(m_Firebase.App!));
        }
        catch (Exception exception)
        {
            var status = exception switch
            {
                HttpRequestException { StatusCode: { } httpStatus } => (int)httpStatus,
                HttpRequestException or TimeoutException => noAnswerStatus,
                _ => ClientStatus.REJECTED,
            };
            return (new CommunicationResult(false, status, exception.Message), null);
        }
    }

    private Task<bool> WaitUntilReady() =>
        Wait.UntilOrTimeout(() => m_Firebase.AreFunctionsInitialized, SettingsManager.CommunitySettings.TimeoutSeconds);

    private void DebugMessage(Fields reply)
    {
        // Another server than ours may well quote the request in its complaint.
        if (reply.GetValueOrDefault("success") is not true && reply.GetValueOrDefault("message") is string message)
            Log.Info(message.Replace(m_AuthToken, "(token)"));
    }

    // The reports know the event by this spelling.
    private static void ReportError(string code) => AnalyticsClient.LogEvent(
        "Firebase commnication error", new Dictionary<string, object> { ["Error code"] = code });

    private static Fields Failure(long status, string message) =>
        new() { ["success"] = false, ["status"] = status, ["message"] = message };
}
