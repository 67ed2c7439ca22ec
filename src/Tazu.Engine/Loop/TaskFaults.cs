namespace Tazu.Engine;

/// <summary>Starts tasks without waiting for them, and sees to it that their faults are heard of.</summary>
public static class TaskFaults
{
    static TaskFaults() => Application.Ended += () => Handler = null;

    /// <summary>Raised on the main thread when a forgotten task faults. With no handler, the fault is logged.</summary>
    public static event Action<Exception>? Handler;

    /// <summary>Lets a task run on by itself. A fault goes to <see cref="Handler"/>.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = ObserveAsync(task);
    }

    private static async Task ObserveAsync(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Guard.Run(Handler ?? Log.Exception, exception);
        }
    }
}
