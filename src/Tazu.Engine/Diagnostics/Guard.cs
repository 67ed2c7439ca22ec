namespace Tazu.Engine;

/// <summary>Runs someone else's callback so that its fault is an exception entry, and goes no further.</summary>
public static class Guard
{
    /// <summary>Runs a callback, if there is one. Those combined in it each run in a guard of their own.</summary>
    public static void Run(Action? callbacks)
    {
        foreach (Action callback in Delegate.EnumerateInvocationList(callbacks))
            Run(static action => action(), callback);
    }

    /// <summary>Runs a callback with an argument, which spares the caller a closure.</summary>
    public static void Run<T>(Action<T>? callbacks, T argument)
    {
        foreach (Action<T> callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
