/*
 * Activates the app on the social client once that is initialized. Initialize starts this work
 * without waiting for it, so the client may not be ready when it returns.
 */
using Orvane.Framework.Core;
using Orvane.Platform.Services;

namespace Orvane.Game;

/// <summary>Tells the social platform that the game has been started.</summary>
public sealed class FacebookService : IInitializable<ITrovelGameContext>
{
    public static bool IsInitialized => SocialClient.IsInitialized;

    public void Initialize(ITrovelGameContext context) => Init().Forget();

    public void DeInitialize()
    {
    }

    private static async Task Init()
    {
        if (!IsInitialized)
            await SocialClient.Initialize();

        SocialClient.ActivateApp();
    }
}
