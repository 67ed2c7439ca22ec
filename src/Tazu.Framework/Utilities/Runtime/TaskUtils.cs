using Tazu.Engine;

/// <summary>Turns a polled condition into a task.</summary>
public static class TaskUtils
{
    /// <summary>A condition to wait for.</summary>
    public delegate bool PredicateCb();

    /// <summary>
    /// Completes when a condition holds, testing it at once and then at the end of each frame. If the condition
    /// throws, that is logged and the task completes all the same.
    /// </summary>
    public static async Task WaitUntil(PredicateCb predicate)
    {
        try
        {
            while (!predicate())
                await FrameWait.EndOfFrame;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
