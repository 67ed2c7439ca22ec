using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Keeps the named time rates that timers follow. An unknown name is an error and reads "Default".</summary>
public sealed class TimeRateCtrl : BaseCtrl
{
    private static readonly TimeRateConfig Plain = new() { type = TimeDefineType.Default, scale = 1 };

    private readonly Dictionary<string, TimeRateConfig> timeRateDic = [];

    // Timer after timer asks for the same rate, and comparing a reference is far cheaper than hashing the name.
    private string? _lastName;
    private TimeRateConfig _lastRate;

    /// <summary>Adds the two rates of <see cref="BaseTimeRateType"/>. It must run before any timer does.</summary>
    public override void InitCtrl()
    {
        AddTimeRate(BaseTimeRateType.Default, TimeDefineType.Default, 1);
        AddTimeRate(BaseTimeRateType.DefaultUnscale, TimeDefineType.UnScaled, 1);
    }

    /// <summary>Adds a rate. A name that is taken is an error and changes nothing.</summary>
    public void AddTimeRate(string timeRateName, TimeDefineType type, float defaultScale)
    {
        if (!timeRateDic.TryAdd(timeRateName, new TimeRateConfig { type = type, scale = defaultScale }))
            Log.Error($"AddTimeRate：添加重复！已经存在的TimeRate:{timeRateName}!");
    }

    /// <summary>Gives a rate a new scale. An unknown name is an error and changes nothing.</summary>
    public void ChangeTimeRate(string timeRateName, float newScale)
    {
        if (!timeRateDic.TryGetValue(timeRateName, out TimeRateConfig rate))
        {
            Log.Error($"ChangeTimeRate：不存在的TimeRate:{timeRateName}!");
            return;
        }

        timeRateDic[timeRateName] = rate with { scale = newScale };
        _lastName = null;
    }

    /// <summary>Whether a rate has this name.</summary>
    public bool IsExistTimeRate(string timeRateName) => timeRateDic.ContainsKey(timeRateName);

    /// <summary>This frame's seconds at the "Default" rate.</summary>
    public float DeltaTime() => DeltaTime(BaseTimeRateType.Default);

    /// <summary>This frame's seconds at a rate.</summary>
    public float DeltaTime(string timeRateName) => GetRate(timeRateName).DeltaTime;

    /// <summary>The scale of a rate.</summary>
    public float TimeScale(string timeRateName) => GetRate(timeRateName).scale;

    /// <summary>A duration divided by a rate's scale; 0 if the scale is 0 or less.</summary>
    public float GetScaledTime(string timeRateName, float originTime)
    {
        float scale = TimeScale(timeRateName);
        return scale > 0 ? originTime / scale : 0;
    }

    private TimeRateConfig GetRate(string? name) =>
        name is not null && ReferenceEquals(name, _lastName) ? _lastRate : LookUp(name);

    // A timer may name no rate at all, and that must not end the pass for the timers behind it.
    private TimeRateConfig LookUp(string? name)
    {
        if (name is not null && timeRateDic.TryGetValue(name, out TimeRateConfig rate))
        {
            _lastName = name;
            return _lastRate = rate;
        }

        Log.Error($"DeltaTime：不存在的TimeRate:{name}!");
        return timeRateDic.GetValueOrDefault(BaseTimeRateType.Default, Plain);
    }
}
