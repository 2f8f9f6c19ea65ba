using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tasks;

public static class FireAndForget
{
    /// <summary>Lets a task run on its own; its failure is logged as an error (on the main thread), its cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }
        task.ContinueWith(static (finished, state) =>
        {
            var mainThread = (MainThreadContext)state!;
            if (mainThread.IsMainThread) Report(finished);
            else mainThread.Post(static t => Report((Task)t!), finished);
        }, World.Current.MainThread, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task)
    {
        if (!task.IsFaulted) return;
        var failure = task.Exception!;
        Log.Exception(failure.InnerExceptions.Count == 1 ? failure.InnerException! : failure, "Fire-and-forget task");
    }
}
