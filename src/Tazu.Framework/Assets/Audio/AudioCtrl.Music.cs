using Tazu.Engine;
using Tazu.Framework;

public sealed partial class AudioCtrl
{
    private readonly Dictionary<int, AudioController> m_BgmPool = [];

    // Numbers the calls that choose the music, so that a switch whose template was loading can see it is outdated.
    private int _latestMusicCall;

    /// <summary>The id of the current music: 0 before the first, and -1 after <see cref="StopBGM"/>.</summary>
    public int PlayingBGM { get; private set; }

    /// <summary>Whether music starts muted. <see cref="MuteBGM"/> also reaches the one that is playing.</summary>
    public bool BgmIsMute { get; set; }

    /// <summary>Switches to looping music once it is loaded, unless it plays already. The last call wins.</summary>
    public void PlayBGM(int audioID, float volume = 1)
    {
        if (audioID == PlayingBGM)
        {
            // Without a source, the id is only the 0 or the -1 that stands for no music.
            if (m_BgmPool.ContainsKey(audioID))
                _latestMusicCall++;
        }
        else if (FindCfg(audioID) is not null)
        {
            SwitchMusicAsync(audioID, volume, ++_latestMusicCall).Forget();
        }
    }

    /// <summary>Stops the music, and any that is still loading.</summary>
    public void StopBGM()
    {
        _latestMusicCall++;
        foreach (AudioController source in m_BgmPool.Values)
            source.Stop();
        PlayingBGM = -1;
    }

    /// <summary>Mutes or unmutes the music, and stores the choice.</summary>
    public void MuteBGM(bool isMute)
    {
        BgmIsMute = isMute;
        Preferences.SetInt(SAVEKEY_BGM, isMute ? 1 : 0);
        foreach (AudioController source in m_BgmPool.Values)
            source.IsMute = isMute;
    }

    /// <summary>Sets the volume of the current music, at once or by a fade of half a second.</summary>
    public void SetBGMIntense(float intense, bool isFade)
    {
        if (!m_BgmPool.TryGetValue(PlayingBGM, out AudioController? source))
            return;

        if (isFade)
            source.FadeVolume(intense);
        else
            source.Volume = intense;
    }

    private async Task SwitchMusicAsync(int audioID, float volume, int call)
    {
        if (!m_BgmPool.ContainsKey(audioID))
        {
            if (await CreateNewAudio(audioID) is not { } created)
                return;
            if (!m_BgmPool.TryAdd(audioID, created))
                created.SceneObject.Destroy();
        }

        if (call != _latestMusicCall)
            return;

        StopBGM();
        AudioController source = m_BgmPool[audioID];
        source.IsLoop = true;
        source.Play(BgmIsMute, is3D: false, volume);
        PlayingBGM = audioID;
    }
}
