/*
 * Sets up the attribution client when the game starts. Initialize passes the player's id to
 * Configure, which sets the debug mode and that id before it initializes the client with the keys
 * from the settings; only then is the client started.
 */
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Platform.Services;

namespace Orvane.Game.Service;

/// <summary>Starts the client of the install-attribution service.</summary>
public sealed class AppsFlyerService : IInitializable<ITrovelGameContext>
{
    public void Initialize(ITrovelGameContext context)
    {
        Configure(PlayerIdentity.GetUserId());
        AttributionClient.Start();
    }

    public void DeInitialize()
    {
    }

    /// <summary>Hands a new device token on, for the count of uninstalls.</summary>
    public void OnTokenReceived(string token)
    {
        // An empty token is dropped, so it cannot replace one set before.
        if (token.Length > 0)
            AttributionClient.SetUninstallToken(token);
    }

    internal static void Configure(string userId)
    {
        var settings = SettingsManager.AppsFlyerSettings;
        AttributionClient.SetDebugMode(Application.IsDevelopmentBuild);
        AttributionClient.SetCustomerUserId(userId);
        AttributionClient.Initialize(settings.AppKey, settings.AppleId);
    }
}
