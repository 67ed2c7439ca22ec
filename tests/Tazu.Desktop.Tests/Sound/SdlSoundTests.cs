/*
 * Plays clips through the SDL sound device and checks the samples that come out. SoundRig sends
 * the output to a file, where AwaitLevel waits for a steady level and AwaitEnd gives what was
 * heard without the silence around it. The WAV clips hold a constant level, so gains can be read
 * straight from the output, and the Ogg clip holds two tones that reveal a shifted frame. One test
 * names a driver that does not exist, to play without a device.
 */
using System.Numerics;

namespace Tazu.Desktop.Tests;

public class SdlSoundTests
{
    /// <summary>
    /// The length of the Ogg clip in frames: a quarter of a second, 11,025. In that time 440 Hz
    /// makes 110 full waves and 660 Hz 165.
    /// </summary>
    private const int ToneFrames = SoundRig.SampleRate / 4;

    [Fact]
    public void Sources_reach_the_device_mixed_each_at_its_own_gain()
    {
        using var rig = new SoundRig();
        // Neither clip has the device's rate of 44,100, so both are resampled before they are
        // mixed.
        AudioSource first = TestClips.Source("a.wav", TestClips.Wav(0.1f, 0.5f, sampleRate: 8000));
        AudioSource second = TestClips.Source("b.wav", TestClips.Wav(0.1f, 0.25f, sampleRate: 48000));
        first.IsLooping = second.IsLooping = true;
        rig.App.Step();
        Assert.False(File.Exists(rig.OutputPath), "The device was opened before anything played.");

        first.Play();
        second.Play();
        // The levels add up: 0.5 + 0.25 = 0.75. At a volume of 0.25 the first gives 0.125, so the
        // sum is 0.375, and muting the second leaves 0.125.
        rig.AwaitLevel(0.75f);
        first.Volume = 0.25f;
        rig.AwaitLevel(0.375f);
        second.IsMuted = true;
        rig.AwaitLevel(0.125f);
        first.Stop();
        rig.AwaitLevel(0);

        // Muting silences a source but does not stop it.
        Assert.True(second.IsPlaying);
        Assert.Empty(rig.App.Log.Entries);
    }

    [Fact]
    public void A_pause_silences_a_clip_and_loses_none_of_it()
    {
        using var rig = new SoundRig();
        // One second at the device's own rate, so each round gives exactly 44,100 frames of 0.5
        // with no resampling to blur them.
        AudioSource source = TestClips.Source("a.wav", TestClips.Wav(1, 0.5f, SoundRig.SampleRate));
        source.IsLooping = true;
        source.Play();
        rig.AwaitLevel(0.5f);

        rig.App.Send(new InputEvent(InputKind.Pause));
        rig.AwaitLevel(0);
        Assert.True(source.IsPlaying);
        rig.App.Send(new InputEvent(InputKind.Resume));
        rig.AwaitLevel(0.5f);
        source.IsLooping = false;

        // The pause adds only silence, which is not counted. Three full rounds would give 132,300
        // frames and a remainder of 0; a frame lost or repeated at the pause would leave another
        // remainder.
        Assert.Equal(0, rig.AwaitEnd(source).Count(frame => frame.X == 0.5f) % SoundRig.SampleRate);
    }

    [Fact]
    public void Ogg_Vorbis_is_decoded_and_loops_without_a_gap()
    {
        using var rig = new SoundRig();
        AudioSource source = TestClips.Source("a.ogg", TestClips.Ogg());
        source.IsLooping = true;
        source.Play();
        // More than two clip lengths have been heard, so the loop has gone over its seam before it
        // is switched off.
        rig.App.StepUntil(() => rig.Output().Count(frame => frame != Vector2.Zero) > 2 * ToneFrames);
        source.IsLooping = false;

        Vector2[] heard = rig.AwaitEnd(source);

        // Both tones fit the clip a whole number of times, so a frame lost or added at the seam shifts their phase.
        Assert.Equal(0, heard.Length % ToneFrames);
        // Vorbis is lossy, so the frames are compared by their average distance and not for
        // equality.
        Assert.InRange(heard.Select((frame, i) => Vector2.Distance(frame, Tone(i))).Average(), 0, 0.03f);

        static Vector2 Tone(int frame) =>
            0.5f * Vector2.Sin(new Vector2(440, 660) * MathF.Tau * (frame % ToneFrames) / SoundRig.SampleRate);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.2f, SoundRig.SampleRate / 5)]
    public void A_resampled_clip_is_heard_to_its_end_and_an_empty_loop_ends(float seconds, int frames)
    {
        using var rig = new SoundRig();
        AudioSource source = TestClips.Source("a.wav", TestClips.Wav(seconds));
        // Only the empty clip loops. It has nothing to repeat, so it must end instead of going
        // round for ever.
        source.IsLooping = seconds == 0;
        source.Play();

        // A clip of 0.2 seconds makes 8,820 frames, and the resampler may round by up to two.
        Assert.InRange(rig.AwaitEnd(source).Length, frames - 2, frames + 2);
    }

    [Fact]
    public void Without_a_device_there_is_one_warning_and_clips_take_their_time()
    {
        using var rig = new SoundRig(driver: "missing");
        AudioSource[] sources =
            [TestClips.Source("a.wav", TestClips.Wav(0.25f)), TestClips.Source("b.ogg", TestClips.Ogg())];
        Array.ForEach(sources, source => source.Play());

        // Both clips last a quarter of a second, so they must still play after 15 steps and be
        // over after the sixteenth, though no device consumes them.
        rig.App.Step(15);
        Assert.All(sources, source => Assert.True(source.IsPlaying));
        rig.App.Step();
        Assert.All(sources, source => Assert.False(source.IsPlaying));
        Assert.Contains("no sound device", Assert.Single(rig.App.Log.Warnings));
    }

    [Theory]
    [InlineData("bad.wav", 20)] // The code of the sample format.
    [InlineData("bad.ogg", 1000)] // A code book.
    public void A_clip_that_the_decoder_refuses_is_an_error_that_names_it(string path, int damagedByte)
    {
        using var rig = new SoundRig();
        byte[] file = path == "bad.wav" ? TestClips.Wav(0.1f) : TestClips.Ogg();
        // Inverts the whole byte, so it differs whatever it held.
        file[damagedByte] ^= 0xFF;

        Assert.Null(TestClips.Source(path, file).Clip);
        Assert.StartsWith(path, Assert.Single(rig.App.Log.Errors));
    }
}
