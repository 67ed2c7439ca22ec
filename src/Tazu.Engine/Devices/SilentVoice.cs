namespace Tazu.Engine;

/// <summary>A voice that nobody hears, and that lasts as long by the clock as its sound would.</summary>
/// <param name="clock">The clock that it follows.</param>
/// <param name="length">The length of its sound.</param>
/// <param name="settings">How it plays at first.</param>
public sealed class SilentVoice(IClock clock, TimeSpan length, VoiceSettings settings) : IVoice
{
    private TimeSpan _countedUntil = clock.Elapsed;
    private TimeSpan _position;

    /// <inheritdoc/>
    public bool IsPlaying
    {
        get
        {
            CatchUp();
            return _position < length;
        }
    }

    /// <inheritdoc/>
    public VoiceSettings Settings
    {
        get;
        set
        {
            CatchUp();
            field = value;
        }
    } = settings;

    /// <inheritdoc/>
    public void Dispose() => _position = length;

    private void CatchUp()
    {
        TimeSpan now = clock.Elapsed;
        if (_position < length && !Settings.IsPaused)
        {
            _position += now - _countedUntil;
            if (Settings.IsLooping)
                _position = TimeSpan.FromTicks(_position.Ticks % length.Ticks);
        }

        _countedUntil = now;
    }
}
