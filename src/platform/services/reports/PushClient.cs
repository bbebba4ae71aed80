namespace Orvane.Platform.Services;

/// <summary>Stands in for a push-messaging service. It issues device tokens, to which nothing is ever sent.</summary>
public static class PushClient
{
    /// <summary>The listener gets a token in the next frame.</summary>
    public static void ListenForTokens(Action<string> listener) => IssueToken(listener).Forget();

    private static async Task IssueToken(Action<string> listener)
    {
        await Wait.NextFrame();
        var token = Guid.NewGuid().ToString("N");
        ServiceJournal.Record("push", "token", new { token });
        listener(token);
    }
}
