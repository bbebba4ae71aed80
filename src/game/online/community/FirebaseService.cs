using Haldmere.Settings;
using Orvane.Community;
using Orvane.Framework.Core;
using Orvane.Platform.Services;

namespace Orvane.Game;

/// <summary>Sets up the connection to the community that the settings name. Others wait for its two flags.</summary>
public sealed class FirebaseService : IInitializable<ITrovelGameContext>
{
    /// <summary>Whether the outside services that need no server can be used.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Stays false when the settings name a server that must not be spoken to.</summary>
    public bool AreFunctionsInitialized => Functions != null;

    public WebConnection? App { get; private set; }

    public CloudFunctions? Functions { get; private set; }

    public void Initialize(ITrovelGameContext context) => Init().Forget();

    public void DeInitialize()
    {
        App?.Dispose();
        (IsInitialized, App, Functions) = (false, null, null);
    }

    private async Task Init()
    {
        var settings = SettingsManager.CommunitySettings;
        try
        {
            // Nothing is sent yet, but loading the code for HTTP alone would cost the start a frame or two.
            App = await Worker.Run(() => settings.ServerUrl.Length == 0
                ? LocalCommunity.Connect(settings.TimeoutSeconds)
                : WebConnection.ToServer(settings.ServerUrl, settings.TimeoutSeconds));
            Functions = new CloudFunctions(App, CommunityBackend.REGION);
        }
        catch (UriFormatException exception)
        {
            Log.Error($"{settings.Name}: {nameof(settings.ServerUrl)} cannot be used. {exception.Message}");
        }

        IsInitialized = true;
    }
}
