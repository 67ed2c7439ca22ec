namespace Tazu.Engine;

/// <summary>The one seam between the engine and the machine.</summary>
public sealed record DeviceSet
{
    /// <summary>Tells and passes the time.</summary>
    public required IClock Clock { get; init; }

    /// <summary>Shows the frames.</summary>
    public required IDisplay Display { get; init; }

    /// <summary>Turns texts into glyphs.</summary>
    public required ITextShaper TextShaper { get; init; }

    /// <summary>Reports what the player does.</summary>
    public required IInputDevice Input { get; init; }

    /// <summary>Plays the sounds.</summary>
    public required ISoundDevice Sound { get; init; }

    /// <summary>Everything else that the machine offers.</summary>
    public required ISystemServices System { get; init; }
}
