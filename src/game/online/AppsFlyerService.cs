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

    internal static void Configure(string userId)
    {
        var settings = SettingsManager.AppsFlyerSettings;
        AttributionClient.SetDebugMode(Application.IsDevelopmentBuild);
        AttributionClient.SetCustomerUserId(userId);
        AttributionClient.Initialize(settings.AppKey, settings.AppleId);
    }
}
