using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Hands the outcome of a load to its caller through a pooled completion.</summary>
internal static class PooledTasks
{
    public static ValueTask<T> AsPooled<T>(this Task<T> task)
    {
        var completion = PooledCompletion<T>.Rent();
        ValueTask<T> pooled = completion.Task;
        CompleteAsync(task, completion).Forget();
        return pooled;
    }

    private static async Task CompleteAsync<T>(Task<T> task, PooledCompletion<T> completion)
    {
        T result;
        try
        {
            result = await task;
        }
        catch (Exception exception)
        {
            completion.SetException(exception);
            return;
        }

        // Outside the guard, because the caller resumes inside this call.
        completion.SetResult(result);
    }
}
