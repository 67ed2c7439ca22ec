using System.Numerics;
using Tazu.Engine;
using Tazu.Framework;

/// <summary>Plays music and sounds by id, on sources that it keeps for reuse, and remembers what is muted.</summary>
public sealed partial class AudioCtrl : BaseCtrl
{
    /// <summary>The preference key of the sounds' mute flag.</summary>
    public const string SAVEKEY_AUDIO = nameof(SAVEKEY_AUDIO);

    /// <summary>The preference key of the music's mute flag.</summary>
    public const string SAVEKEY_BGM = nameof(SAVEKEY_BGM);

    private readonly Dictionary<int, AudioCfgData> m_Cfg = [];
    private readonly MyDictionaryList<int, AudioController> m_Audio2dPool = new();
    private readonly MyDictionaryList<int, AudioController> m_Audio3dPool = new();

    /// <summary>Whether sounds start muted. <see cref="MuteAudio"/> also reaches those that are playing.</summary>
    public bool AudioIsMute { get; set; }

    /// <summary>Adds configuration rows. Of two with one id, the first stays.</summary>
    public void InitAudioCfgs(AudioCfgData[] cfgList)
    {
        foreach (AudioCfgData cfg in cfgList)
        {
            if (!m_Cfg.TryAdd(cfg.id, cfg))
                Log.Warning($"Warning: Same Audio Cfg id:{cfg.id}");
        }
    }

    /// <summary>Starts <see cref="PlayAudioAsync"/> without waiting for it.</summary>
    public void PlayAudio(int audioID, bool is3D, Vector3 posIn3D = default) =>
        PlayAudioAsync(audioID, is3D, posIn3D).Forget();

    /// <summary>Plays a sound on an idle source or a new one. At the row's limit, the oldest source restarts.</summary>
    /// <returns>The source that plays; null, with an error entry, if the id or its template is unknown.</returns>
    public async Task<AudioController?> PlayAudioAsync(int audioID, bool is3D, Vector3 posIn3D = default)
    {
        if (FindCfg(audioID) is not { } cfg)
            return null;

        List<AudioController> sources = (is3D ? m_Audio3dPool : m_Audio2dPool).GetOrAutoAdd(audioID);
        AudioController? source = sources.Find(candidate => !candidate.IsPlaying);
        if (source is null && sources.Count >= cfg.maxCount)
            source = sources.FirstOrDefault();
        if (source is null)
        {
            source = await CreateNewAudio(audioID);
            if (source is null)
                return null;
            sources.Add(source);
        }

        if (is3D)
            source.SetPosition(posIn3D);
        source.Play(AudioIsMute, is3D);
        return source;
    }

    /// <summary>Mutes or unmutes all sounds, and stores the choice.</summary>
    public void MuteAudio(bool isMute)
    {
        AudioIsMute = isMute;
        Preferences.SetInt(SAVEKEY_AUDIO, isMute ? 1 : 0);
        MuteAudioByChannel(isMute, AudioChannel.Audio2D);
        MuteAudioByChannel(isMute, AudioChannel.Audio3D);
    }

    /// <summary>Mutes or unmutes one channel: music for good, and sounds until each is next played.</summary>
    public void MuteAudioByChannel(bool isMute, AudioChannel channel)
    {
        switch (channel)
        {
            case AudioChannel.BGM:
                MuteBGM(isMute);
                break;
            case AudioChannel.Audio2D:
                MuteSources(m_Audio2dPool, isMute);
                break;
            case AudioChannel.Audio3D:
                MuteSources(m_Audio3dPool, isMute);
                break;
            default:
                Log.Error($"Error:No handled AudioChannel:{channel}");
                break;
        }
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        AudioIsMute = Preferences.GetInt(SAVEKEY_AUDIO) != 0;
        BgmIsMute = Preferences.GetInt(SAVEKEY_BGM) != 0;
    }

    private static void MuteSources(MyDictionaryList<int, AudioController> pool, bool isMute)
    {
        foreach ((_, List<AudioController> sources) in pool)
            sources.ForEach(source => source.IsMute = isMute);
    }

    private AudioCfgData? FindCfg(int audioID)
    {
        if (!m_Cfg.TryGetValue(audioID, out AudioCfgData? cfg))
            Log.Error($"Error cannot find audio cfg by id:{audioID}");
        return cfg;
    }

    private Transform GetRootAudio() => Transform;

    private async Task<AudioController?> CreateNewAudio(int audioID)
    {
        string path = m_Cfg[audioID].resPath;
        SceneObject? instance = await BaseEntity.LoaderCtrl.InstantiateGameObject(path, GetRootAudio());
        instance?.Transform.LocalPosition = Vector3.Zero;
        return instance?.GetOrAddComponent<AudioController>();
    }
}
