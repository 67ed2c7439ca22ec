using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>Opens the loading window; with its title if the event carries true.</summary>
[EventCommand(EventDefines.Event_ShowLoadingWindow)]
public sealed class ShowLoadingWindowCommand : BaseCommand
{
    private readonly object[] objs = [false];

    /// <inheritdoc/>
    protected override void Run(BaseEventArgs args)
    {
        objs[0] = args is EventArgsOne<bool> { param1: true };
        BaseEntity.UICtrl.OpenWindow<LoadingWindow>(objs);
    }
}
