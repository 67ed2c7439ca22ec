/*
 * Plays sounds and music through the controller behind BaseEntity.AudioCtrl and checks which
 * sources it creates, reuses, mutes and stops. Start builds the app, writes one template per sound
 * around a shared one-second clip and registers the ids, so it has to run before anything touches
 * Audio. The tests then move time on by stepping the app and read the outcome from Sources,
 * Playing and the controller's own state. Several asserts rely on sources being listed in the
 * order in which they were created.
 */
using System.Numerics;

namespace Tazu.Framework.Tests.Assets;

public class AudioTests
{
    /// <summary>
    /// Missing is registered like the others, but its template is not written, so it fails on
    /// loading; 77 and 88 below fail earlier, on the lookup of the id.
    /// </summary>
    private const int Click = 1, Town = 2, Cave = 3, Missing = 4;

    private static AudioCtrl Audio => BaseEntity.AudioCtrl;

    private static List<AudioController> Sources
    {
        get
        {
            List<AudioController> sources = [];
            Audio.SceneObject.GetComponentsInChildren(sources);
            return sources;
        }
    }

    /// <summary>
    /// The names come from the templates, which Start names after the sounds; that is why asserts
    /// can compare them with "Town" or "Cave".
    /// </summary>
    private static IEnumerable<string> Playing => Sources.Where(each => each.IsPlaying).Select(each => each.Name);

    [Fact]
    public void Sounds_take_an_idle_source_then_a_new_one_and_at_the_limit_restart_the_oldest()
    {
        using TestApp app = Start();
        // The first play has to be awaited because it loads the template; later calls to Play
        // count on that and take their result without a step.
        AudioController first = app.Await(Audio.PlayAudioAsync(Click, is3D: false))!;
        AudioController second = Play();
        Assert.NotSame(first, second);

        app.StepSeconds(0.75f);
        // Both sources are 0.75 s into a 1 s clip and Click is registered with a limit of 2, so
        // the older one starts again from zero.
        Assert.Same(first, Play());
        app.StepSeconds(0.5f);
        // At 1.25 s the second source has run past its clip, while the first is only 0.5 s into
        // its restart.
        Assert.Equal((true, false), (first.IsPlaying, second.IsPlaying));
        Assert.Same(second, Play());

        AudioController placed = Play(is3D: true);
        // Both flat sources are busy, yet the placed sound gets a third one instead of restarting
        // the oldest.
        Assert.Equal(3, Sources.Count);
        Assert.Equal((Vector3.One, 1f), (placed.Transform.Position, placed.audioSource!.SpatialBlend));
        // Play passes Vector3.One for flat sounds too, so a zero position shows that it is ignored
        // for them.
        Assert.Equal((Vector3.Zero, 0f), (second.Transform.Position, second.audioSource!.SpatialBlend));
    }

    [Fact]
    public void Music_loops_until_it_is_switched_or_stopped_and_fades_to_the_last_target()
    {
        using TestApp app = Start();
        // No music is playing yet; the call must neither throw nor lower the volume of the music
        // that starts next, which is read as 1 below.
        Audio.SetBGMIntense(0, isFade: true);
        PlayMusic(app, Cave);
        PlayMusic(app, Town);
        AudioController town = Sources[1];
        Audio.PlayBGM(Town, volume: 0.1f);
        // Town is already playing, so the repeated call changes nothing and its volume of 0.1 is
        // dropped.
        Assert.Equal(1, town.Volume);

        Audio.SetBGMIntense(0, isFade: true);
        app.StepSeconds(0.25f);
        Assert.InRange(town.Volume, 0.01f, 0.99f);
        Audio.SetBGMIntense(0.75f, isFade: true);
        // Three seconds outlast both the fade and the one-second clip, so a source that still
        // plays afterwards must be looping.
        app.StepSeconds(3);
        Assert.Equal(0.75f, town.Volume);
        Assert.Equal(["Town"], Playing);

        Audio.StopBGM();
        Assert.Equal((-1, false), (Audio.PlayingBGM, town.IsPlaying));
        // After a stop the same id does start again, on its old source and without a step, and
        // this time the volume is taken.
        Audio.PlayBGM(Town, volume: 0.5f);
        Assert.Equal((Town, true, 0.5f), (Audio.PlayingBGM, town.IsPlaying, town.Volume));
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(Town, "Town")]
    [InlineData(Cave, "Cave")]
    [InlineData(Click, "Click")]
    public void The_last_call_wins_over_music_that_is_still_loading(int last, string? expected)
    {
        using TestApp app = Start();
        // Click and Town get their sources first, so that Cave is the only music still loading
        // when the last call is made.
        PlayMusic(app, Click);
        PlayMusic(app, Town);

        Audio.PlayBGM(Cave);
        if (last < 0)
            Audio.StopBGM();
        else
            Audio.PlayBGM(last);
        // The third source shows that the Cave load has ended, even where a later call has made it
        // unwanted; the extra step lets a late start show itself.
        app.StepUntil(() => Sources.Count > 2);
        app.Step();

        // SingleOrDefault gives null for silence and throws if two pieces play at once.
        Assert.Equal((last, expected), (Audio.PlayingBGM, Playing.SingleOrDefault()));
        Assert.Equal(3, Sources.Count);
    }

    [Fact]
    public void Muting_reaches_running_and_new_sources_and_lasts_into_the_next_run()
    {
        using TestApp app = Start();
        PlayMusic(app, Town);
        app.Await(Audio.PlayAudioAsync(Click, is3D: false));
        Play(is3D: true);

        Audio.MuteAudioByChannel(true, AudioChannel.Audio2D);
        // The order is Town, the flat Click, the placed Click; muting the 2D channel reaches only
        // the middle one.
        Assert.Equal([false, true, false], Sources.Select(source => source.IsMute));
        Assert.False(Preferences.HasKey("SAVEKEY_AUDIO"));
        // The channel mute touches sources that exist at the time: a flat sound started afterwards
        // is audible, and nothing was saved.
        Assert.False(Play().IsMute);

        Audio.MuteAudio(true);
        Audio.MuteAudioByChannel(true, AudioChannel.BGM);
        Play(is3D: true);
        PlayMusic(app, Cave);
        Assert.All(Sources, source => Assert.True(source.IsMute));
        Assert.Equal((1, 1), (Preferences.GetInt("SAVEKEY_AUDIO"), Preferences.GetInt("SAVEKEY_BGM")));

        // The flags are read after a restart with no new call to mute, so they can only come from
        // the saved preferences.
        app.Restart();
        app.WithFramework();
        Assert.Equal((true, true), (Audio.AudioIsMute, Audio.BgmIsMute));
    }

    [Fact]
    public void Bad_ids_templates_and_channels_are_logged_and_leave_the_music_playing()
    {
        using TestApp app = Start();
        Audio.InitAudioCfgs([new AudioCfgData(Town, 1, "missing.template")]);
        // The first entry for an id wins. Had the second replaced it, Town would point at a
        // template that does not exist and the next line could not start it.
        Assert.Equal(["Warning: Same Audio Cfg id:2"], app.Log.Warnings);
        PlayMusic(app, Town);

        Audio.PlayAudio(77, is3D: false);
        Audio.PlayBGM(88);
        Audio.MuteAudioByChannel(true, (AudioChannel)9);
        Assert.Equal(
            [
                "Error cannot find audio cfg by id:77", "Error cannot find audio cfg by id:88",
                "Error:No handled AudioChannel:9",
            ],
            app.Log.Errors);

        // This comes after the exact check of the errors, so whatever the failed load logs does
        // not matter there. PlayingBGM keeps the old id because it changes only once the new music
        // has loaded.
        Audio.PlayBGM(Missing);
        Assert.Null(app.Await(Audio.PlayAudioAsync(Missing, is3D: false)));
        Assert.Equal((Town, "Town"), (Audio.PlayingBGM, Playing.Single()));
    }

    private static TestApp Start()
    {
        TestApp app = new TestApp().WithAssets(bundles =>
        {
            bundles.Write("tone.wav", TestClips.Wav(seconds: 1));
            foreach (string name in (string[])["Click", "Town", "Cave"])
            {
                bundles.Write($"{name}.template", $$"""
                    { "name": "{{name}}", "components": [
                        { "class": "AudioSource", "clip": "tone.wav" },
                        { "class": "Tazu.Framework.AudioController", "audioSource": "." }] }
                    """);
            }
        });
        Audio.InitAudioCfgs(
        [
            new(Click, 2, "Click.template"), new(Town, 1, "Town.template"),
            new(Cave, 1, "Cave.template"), new(Missing, 1, "missing.template"),
        ]);
        return app;
    }

    /// <summary>
    /// Needs Click's template to be loaded already, since the result is taken without stepping the
    /// app.
    /// </summary>
    private static AudioController Play(bool is3D = false) => Audio.PlayAudioAsync(Click, is3D, Vector3.One).AtOnce()!;

    private static void PlayMusic(TestApp app, int id)
    {
        Audio.PlayBGM(id);
        // PlayingBGM takes the new id when loading has ended, which makes it the signal to wait
        // for.
        app.StepUntil(() => Audio.PlayingBGM == id);
    }
}
