using System.Globalization;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>One timer. The record is pooled: after the pass that completes it, it may serve another timer.</summary>
public sealed class TimerEvent
{
    // Far above the numbers that game code uses as keys of its own.
    private static int s_lastIdentity = 1_000_000_000;

    /// <summary>The timer's key; several timers may share one.</summary>
    public string m_key = "";

    /// <summary>How often the timer fires: 0 is once, and a negative count is until it is removed.</summary>
    public int m_repeatCount;

    /// <summary>The firings so far; counted only when <see cref="m_repeatCount"/> is above 0.</summary>
    public int m_currentRepeat;

    /// <summary>The name of the time rate that advances the timer.</summary>
    public string timeRateType = BaseTimeRateType.Default;

    /// <summary>What the timer calls when it fires.</summary>
    public TimerCallBack? m_callBack;

    /// <summary>The pass that advances the timer.</summary>
    public TimerUpdateType m_updateType;

    /// <summary>The seconds of rate time between two firings.</summary>
    public float m_interval;

    /// <summary>The seconds of rate time gathered towards the next firing.</summary>
    public float m_currentTime;

    /// <summary>Whether the timer has an owner.</summary>
    public bool m_hasAutoDestroyOwner;

    /// <summary>The object whose destruction silences the callback.</summary>
    public SceneObject? m_autoDestroyOwner;

    /// <summary>While set, the timer gathers no time; it still fires for time that it has gathered.</summary>
    public bool m_isStop;

    /// <summary>Whether a scene switch retires the timer.</summary>
    public bool m_destroyOnSceneChange = true;

    /// <summary>Whether the timer is finished and only waits to go back to the pool.</summary>
    public bool m_isComplete;

    internal bool HadFinalCall { get; set; }

    /// <summary>A number that no other record has: the key of a timer that was given none.</summary>
    internal string Identity => field ??= (++s_lastIdentity).ToString(CultureInfo.InvariantCulture);

    /// <summary>Silences the callback from the moment that an object is destroyed, and gives this timer.</summary>
    public TimerEvent AttachToGameObject(SceneObject? gameObject)
    {
        m_autoDestroyOwner = gameObject;
        m_hasAutoDestroyOwner = EngineObject.Exists(gameObject);
        return this;
    }

    /// <summary>How much of the interval has passed, from 0 to 1; 0 if the interval is 0.</summary>
    public float TimePercent() => m_interval == 0 ? 0 : Math.Clamp(m_currentTime / m_interval, 0, 1);

    /// <summary>The seconds of rate time until the next firing.</summary>
    public float LeftTime() => m_interval - m_currentTime;

    /// <summary>Changes the interval and keeps <see cref="TimePercent"/> as it is.</summary>
    public void ResetInterval(float interval)
    {
        m_currentTime = TimePercent() * interval;
        m_interval = interval;
    }

    /// <summary>Starts the time and the count of firings from 0 again, and forgets the owner.</summary>
    public void ResetTimer()
    {
        m_currentTime = 0;
        m_currentRepeat = 0;
        m_hasAutoDestroyOwner = false;
        m_autoDestroyOwner = null;
    }

    /// <summary>Adds this frame's time of the timer's rate, unless the timer is stopped.</summary>
    public void UpdateTimer()
    {
        if (!m_isStop)
            m_currentTime += BaseEntity.TimeRateCtrl.DeltaTime(timeRateType);
    }

    /// <summary>Fires once, takes one interval off the gathered time, and completes after the last firing.</summary>
    public void CompleteTimer()
    {
        CallBackTimer();
        m_currentTime -= m_interval;
        if (m_repeatCount > 0)
            m_currentRepeat++;
        if (m_repeatCount == m_currentRepeat)
            m_isComplete = true;
    }

    /// <summary>Calls the callback unless the owner is gone. If it throws, that is logged and ends the timer.</summary>
    public void CallBackTimer()
    {
        if (m_hasAutoDestroyOwner && !EngineObject.Exists(m_autoDestroyOwner))
            return;

        try
        {
            m_callBack?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            m_isComplete = true;
        }
    }
}
