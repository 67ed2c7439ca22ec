namespace Tazu.Engine;

/// <summary>The device that reports what the player and the system do.</summary>
public interface IInputDevice
{
    /// <summary>Takes the oldest event that has not been read; false if there is none.</summary>
    bool TryRead(out InputEvent input);
}
