/*
 * Checks when sounds play, stop and change their gain. Tests drive an AudioSource, advance time
 * with Step or StepSeconds, and compare it with the test sound device, whose Playing list holds
 * the path and gain of each sounding clip. Clip supplies short sound files and also serves as the
 * loader of an AssetCache.
 */
using System.Numerics;

namespace Tazu.Engine.Tests;

public class AudioTests
{
    [Theory]
    [InlineData("a.wav")]
    [InlineData("a.ogg")]
    public void A_source_plays_for_the_length_of_its_clip_from_the_last_play(string path)
    {
        using var app = new TestApp();
        AudioSource source = TestClips.Source(path, Clip(path));
        source.Play();
        app.Step(10);
        // The second Play starts the clip over. Otherwise 10 + 15 = 25 steps would have passed its
        // end, which comes with the sixteenth step.
        source.Play();

        app.Step(15);
        Assert.Equal([(path, 1f)], app.Devices.Sound.Playing);
        app.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Clip!.Length);
    }

    [Fact]
    public void A_loop_that_is_switched_off_finishes_its_round()
    {
        using var app = new TestApp();
        AudioSource source = TestClips.Source("a.wav", TestClips.Wav(1));
        source.Play();
        source.IsLooping = true;
        app.StepSeconds(2.5f);
        // At 2.5 seconds the third round of the one-second clip is half done. It still sounds at
        // 2.75 and ends at 3.0.
        source.IsLooping = false;

        app.StepSeconds(0.25f);
        Assert.True(source.IsPlaying);
        app.StepSeconds(0.25f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pause_holds_sounds_also_those_started_during_it()
    {
        using var app = new TestApp();
        AudioSource early = TestClips.Source("a.wav", TestClips.Wav(1));
        AudioSource late = TestClips.Source("b.wav", TestClips.Wav(1));
        early.Play();
        app.StepSeconds(0.5f);
        app.Send(new InputEvent(InputKind.Pause));
        late.Play();
        app.StepSeconds(5);
        Assert.Empty(app.Devices.Sound.Playing);

        app.Send(new InputEvent(InputKind.Resume));
        Assert.Equal(2, app.Devices.Sound.Playing.Count);
        // The five paused seconds do not count: the early sound reaches 0.5 + 0.5 = 1 second and
        // ends, the late one has half its length left.
        app.StepSeconds(0.5f);
        Assert.Equal((false, true), (early.IsPlaying, late.IsPlaying));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("change clip")]
    [InlineData("unload")]
    public void A_source_that_cannot_play_stops_at_once_and_stays_silent(string cause)
    {
        using var app = new TestApp();
        // The test holds the cache itself so that the last case can release the clip while the
        // source still refers to it.
        var cache = new AssetCache(Clip);
        AudioSource source = new SceneObject("Source").AddComponent<AudioSource>();
        source.Clip = (AudioClip?)cache.Acquire("a.wav");
        source.Play();
        TestClips.Source("other.wav", TestClips.Wav(1)).Play();

        Action end = cause switch
        {
            "deactivate" => () => source.SceneObject.SetActive(false),
            "disable" => () => source.Enabled = false,
            "destroy" => source.SceneObject.DestroyNow,
            "change clip" => () => source.Clip = null,
            _ => () => cache.Release("a.wav"),
        };
        end();
        // No step runs in between, so the sound has to stop within the call that causes it, and
        // the other source must go on.
        Assert.Equal([("other.wav", 1f)], app.Devices.Sound.Playing);

        source.Play();
        Assert.False(source.IsPlaying);
        // Only releasing the clip removes its data from the device; the other causes merely
        // silence the source.
        Assert.Equal(cause != "unload", app.Devices.Sound.Loaded.Contains("a.wav"));
    }

    /// <summary>
    /// With a minimum of 2 and a maximum of 10, inverse gives 2 / 8 = 0.25 at distance 8, and 2 /
    /// 10 = 0.2 from 10 onwards. Linear gives (10 - 4) / (10 - 2) = 0.75 at 4. A blend of 0.5 takes
    /// half of the loss: 1 - 0.5 × (1 - 0) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(RollOffMode.Inverse, 1, 1, 1)]
    [InlineData(RollOffMode.Inverse, 1, 8, 0.25f)]
    [InlineData(RollOffMode.Inverse, 1, 500, 0.2f)]
    [InlineData(RollOffMode.Linear, 1, 4, 0.75f)]
    [InlineData(RollOffMode.Linear, 1, 500, 0)]
    [InlineData(RollOffMode.Linear, 0.5f, 500, 0.5f)]
    [InlineData(RollOffMode.Linear, 0, 500, 1)]
    public void A_sound_grows_fainter_with_distance(RollOffMode mode, float blend, float distance, float share)
    {
        using var app = new TestApp();
        AudioSource source = TestClips.Source("a.wav", TestClips.Wav(1));
        source.Transform.Position = new Vector3(0, 0, distance);
        source.Play();
        (source.Volume, source.SpatialBlend) = (0.5f, blend);
        (source.RollOff, source.MinDistance, source.MaxDistance) = (mode, 2, 10);
        // The distance counts from the origin until a listener is added, and again once it is
        // destroyed. The volume of 0.5 halves each share.
        Assert.Equal(share / 2, Gain(app), 0.0001f);

        var listener = new SceneObject("Ears");
        listener.AddComponent<AudioListener>();
        listener.Transform.Position = source.Transform.Position;
        app.Step();
        Assert.Equal(0.5f, Gain(app));

        listener.DestroyNow();
        app.Step();
        Assert.Equal(share / 2, Gain(app), 0.0001f);
    }

    [Fact]
    public void A_template_sets_a_source_up_for_a_script_that_plays_it_on_creation()
    {
        using var app = new TestApp();
        ClassCatalog.Add(typeof(AudioTests).Assembly);
        app.Folder.Write("resources/a.wav", TestClips.Wav(1));
        // The script is listed before the source, so its creation notice must wait until the
        // source exists and has its clip; otherwise Play would find nothing to play.
        app.WriteResource("Sound.template", $$"""
            { "name": "Sound", "components": [
              { "class": "{{typeof(PlaysOnCreation).FullName}}" },
              { "class": "AudioSource", "clip": "a.wav", "volume": 7, "isMuted": true, "isLooping": true }] }
            """);

        AudioSource source = Template.Instantiate(Resources.Load<SceneObject>("Sound")!).GetComponent<AudioSource>()!;
        // Two seconds outlast the one-second clip, so the sound is still there only if looping was
        // applied. Muting keeps it playing at gain 0.
        app.StepSeconds(2);
        Assert.Equal(0, Gain(app));
        source.IsMuted = false;
        // The volume of 7 is limited to 1.
        Assert.Equal(1, Gain(app));
    }

    [Theory]
    [InlineData("a.wav")]
    [InlineData("a.ogg")]
    public void A_clip_that_is_cut_short_anywhere_is_an_error_that_names_it(string path)
    {
        using var app = new TestApp();
        byte[] whole = Clip(path);

        // A new cache for each length keeps an earlier result from answering for a later one. One
        // error per length, from 0 to one byte short, makes whole.Length errors.
        for (int size = 0; size < whole.Length; size++)
            Assert.Null(new AssetCache(_ => whole[..size]).Acquire(path));

        Assert.Equal(whole.Length, app.Log.Errors.Count(error => error.StartsWith(path, StringComparison.Ordinal)));
    }

    private static byte[] Clip(string path) => path == "a.ogg" ? TestClips.Ogg() : TestClips.Wav(0.25f);

    /// <summary>
    /// Also asserts that exactly one sound is playing, so a sound that has ended fails here instead
    /// of giving 0.
    /// </summary>
    private static float Gain(TestApp app) => Assert.Single(app.Devices.Sound.Playing).Gain;

    public sealed class PlaysOnCreation : ScriptComponent
    {
        protected override void OnCreated() => GetComponent<AudioSource>()!.Play();
    }
}
