namespace Tazu.Launcher.Tests;

/// <summary>The first scene's component. The launcher gets it from a bundle that holds this assembly's bytes.</summary>
public sealed class TinyGame : ScriptComponent
{
    public const string Greeting = "Tiny game: content ";

    public int content;

    protected override void OnStart()
    {
        Log.Info(Greeting + content);
        BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_HideLoadingWindow);
    }
}
