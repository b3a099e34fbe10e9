using Kerbside.Engine;

namespace Kerbside.LocalServices;

/// <summary>Continuations of the services' tasks that run on the game's main thread, at the start of a frame.</summary>
public static class MainThreadContinuation
{
    public static Task ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        task.ContinueWith(t => MainThread.Post(() =>
        {
            try
            {
                continuation(t);
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
                throw;
            }
        }), TaskScheduler.Default);
        return done.Task;
    }

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        ((Task)task).ContinueWithOnMainThread(_ => continuation(task));
}
