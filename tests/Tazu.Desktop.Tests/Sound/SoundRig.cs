using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tazu.Desktop.Tests;

/// <summary>An engine on the SDL sound device, whose output goes to a file: 16-bit stereo at 44.1 kHz.</summary>
internal sealed class SoundRig : IDisposable
{
    public const int SampleRate = 44100;

    private readonly SdlSoundDevice _device;

    public SoundRig(string driver = "disk")
    {
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, OutputPath, SDL_HintPriority.SDL_HINT_OVERRIDE);
        _device = new SdlSoundDevice(App.Devices.Clock);
        App.Restart(devices: App.Devices.ToSet() with { Sound = _device });
    }

    public TestApp App { get; } = new();

    public string OutputPath => App.Folder["output.raw"];

    /// <summary>Every frame that has reached the device: left in X, right in Y.</summary>
    public Vector2[] Output()
    {
        short[] samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(OutputPath)).ToArray();
        var frames = new Vector2[samples.Length / 2];
        for (int i = 0; i < frames.Length; i++)
            frames[i] = new Vector2(samples[2 * i], samples[2 * i + 1]) / 32768;
        return frames;
    }

    /// <summary>Runs frames until both channels of the output stand at a level.</summary>
    public void AwaitLevel(float level) => App.StepUntil(() =>
        File.Exists(OutputPath) && Output() is [.., var last] && Vector2.Distance(last, new Vector2(level)) < 0.001f);

    /// <summary>Waits until the sound has died away, and gives the output without the silence around it.</summary>
    public Vector2[] AwaitEnd(AudioSource source)
    {
        App.StepUntil(() => !source.IsPlaying);
        int written = Output().Length;
        App.StepUntil(() => Output().Length > written + SampleRate / 10);
        return Output().AsSpan().Trim(Vector2.Zero).ToArray();
    }

    public void Dispose()
    {
        App.Host.Dispose();
        _device.Dispose();
        App.Dispose();
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
    }
}
