/*
 * Checks that a scheduled notification appears once its time comes, and that overdue or cancelled
 * ones do not, by stepping the run past the due times.
 */
namespace Orvane.Platform.Tests;

public sealed class LocalNotificationsTests
{
    [Fact]
    public void EachIsShownOnceWhenDueUnlessItWasOverdueOrCancelled()
    {
        using var run = new HeadlessRun();
        LocalNotifications.RegisterChannel(new NotificationChannel("game", "Game", ""));
        foreach (var (title, seconds) in new[] { ("overdue", -1), ("later", 4), ("soon", 1) })
            LocalNotifications.Schedule(new LocalNotification("game", title, "", Time.Now.AddSeconds(seconds)));

        run.StepSeconds(2);
        Assert.Equal("soon", Assert.Single(run.Host.Notifier.Shown).Title);

        LocalNotifications.CancelAll();
        // Two and three seconds make five, past the four at which "later" was due. The list is
        // empty, so cancelling also removed "soon", which had been shown.
        run.StepSeconds(3);
        Assert.Empty(run.Host.Notifier.Shown);
    }
}
