namespace Tazu.Engine.Headless;

/// <summary>Devices that need no machine: time passes by hand, input is injected and output is recorded.</summary>
public sealed class HeadlessDevices
{
    /// <summary>The clock to advance.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>The display that keeps the last frame.</summary>
    public HeadlessDisplay Display { get; } = new();

    /// <summary>The shaper that gives every character the same box.</summary>
    public HeadlessTextShaper TextShaper { get; } = new();

    /// <summary>The queue to inject input into.</summary>
    public InjectedInput Input { get; } = new();

    /// <summary>The sound device that tells what is playing.</summary>
    public HeadlessSound Sound => field ??= new HeadlessSound(Clock);

    /// <summary>The services to set up and look at.</summary>
    public HeadlessSystem System { get; } = new();

    /// <summary>The devices as a <see cref="Host"/> takes them.</summary>
    public DeviceSet ToSet() => new()
    {
        Clock = Clock,
        Display = Display,
        TextShaper = TextShaper,
        Input = Input,
        Sound = Sound,
        System = System,
    };
}
