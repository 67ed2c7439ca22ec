namespace Tazu.Framework;

/// <summary>Work that runs on the events named by its class's <see cref="EventCommandAttribute"/> markers.</summary>
public abstract class BaseCommand
{
    /// <summary>The events that the command is bound to, in the order of their binding.</summary>
    public readonly List<string> bindEvents = new(2);

    /// <summary>Runs the command. A failure is logged and goes no further.</summary>
    public void StartRun(BaseEventArgs args)
    {
        try
        {
            Run(args);
        }
        catch (Exception exception)
        {
            LogUtils.Error(exception.ToString());
        }
    }

    /// <summary>The command's work.</summary>
    protected abstract void Run(BaseEventArgs args);
}
