namespace Torvane.Utils;

/// <summary>Runs a cancellable operation and routes its result, or one kind of failure, to callbacks.</summary>
public static class TaskExtension
{
    public static Task CallAsync<TResult, TException>(Func<CancellationToken, Task<TResult>> task,
        Action<TResult> completionCallback, Action<TException> errorCallback, CancellationToken ct)
            where TException : Exception =>
        CallAsync(async token => completionCallback(await task(token)), errorCallback, ct);

    public static async Task CallAsync<TException>(Func<CancellationToken, Task> task, Action<TException> errorCallback,
        CancellationToken ct) where TException : Exception
    {
        try
        {
            await task(ct);
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            GameDebug.Log("Task was cancelled");
        }
        catch (TException exception)
        {
            errorCallback(exception);
        }
    }

    /// <summary>The result of a finished task, or the default value while it runs.</summary>
    public static T? TryGetTaskResult<T>(this Task<T> task) => task.IsCompleted ? task.Result : default;
}
