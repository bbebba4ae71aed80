namespace Orvane.Platform;

public static class ForgottenTasks
{
    /// <summary>Lets a task run without waiting for it. If it fails, the failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever cancelled it knows.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
