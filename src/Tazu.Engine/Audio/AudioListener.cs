namespace Tazu.Engine;

/// <summary>
/// The place from which 3D sounds are heard. Of several, the one activated last counts; with none, the origin does.
/// </summary>
public sealed class AudioListener : ScriptComponent
{
    /// <inheritdoc/>
    protected override void OnActivated() => Host.Current.Audio.Listeners.Add(this);

    /// <inheritdoc/>
    protected override void OnDeactivated() => Host.Current.Audio.Listeners.Remove(this);
}
