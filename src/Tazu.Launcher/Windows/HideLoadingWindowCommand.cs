using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>Closes the loading window, which game code asks for when its first screen is ready.</summary>
[EventCommand(EventDefines.Event_HideLoadingWindow)]
public sealed class HideLoadingWindowCommand : BaseCommand
{
    /// <inheritdoc/>
    protected override void Run(BaseEventArgs args) => BaseEntity.UICtrl.CloseWindow<LoadingWindow>();
}
