using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Runs keyed timers and frame-stepped routines, and raises the pause and resume events.</summary>
public sealed partial class TimerCtrl : BaseCtrl
{
    /// <summary>The running timers and the complete ones that are not yet released, oldest first.</summary>
    public readonly TazuLinkedList<TimerEvent> m_timers = new();

    /// <summary>The idle timer records.</summary>
    public readonly MiniObjectPool<TimerEvent> m_timerPool = new(5);

    private int TimerID;

    // While a pass or a final call is under way, its caller holds a node or a record, so none may be released.
    private int _callDepth;

    // Spares the passes in which no timer ends, which is most of them, a second walk through the list.
    private bool _isReleaseDue;

    /// <summary>Starts a timer. It fires at most once a pass, and catches up over the following ones.</summary>
    /// <param name="key">What the timer is found by; null gives it a number of its own.</param>
    /// <param name="interval">The seconds of rate time between two firings.</param>
    /// <param name="repeatCount">How often it fires: 0 is once, and a negative count is until it is removed.</param>
    /// <param name="callBack">What it calls.</param>
    /// <param name="timeRateType">The name of its time rate.</param>
    /// <param name="firstInterval">A shorter wait for the first firing; negative for none.</param>
    /// <param name="updateType">The pass that advances it.</param>
    /// <param name="destroyOnSceneChange">Whether a scene switch retires it.</param>
    public TimerEvent AddTimer(
        string? key,
        float interval,
        int repeatCount,
        TimerCallBack? callBack,
        string timeRateType = BaseTimeRateType.Default,
        float firstInterval = -1,
        TimerUpdateType updateType = TimerUpdateType.Update,
        bool destroyOnSceneChange = true)
    {
        TimerEvent timer = m_timerPool.Get();
        timer.ResetTimer();
        timer.m_key = key ?? timer.Identity;
        timer.m_interval = interval;
        timer.m_repeatCount = repeatCount;
        timer.m_updateType = updateType;
        timer.timeRateType = timeRateType;
        timer.m_callBack = callBack;
        timer.m_destroyOnSceneChange = destroyOnSceneChange;
        timer.m_isStop = timer.m_isComplete = timer.HadFinalCall = false;
        if (firstInterval >= 0)
            timer.m_currentTime = Math.Max(0, interval - firstInterval);

        m_timers.AddLast(timer);
        return timer;
    }

    /// <summary>Calls back once, after some seconds of the "Default" rate.</summary>
    public TimerEvent Delay(float interval, TimerCallBack? callBack, bool destroyOnSceneChange = true) =>
        AddTimer($"Delay{++TimerID}", interval, 0, callBack, destroyOnSceneChange: destroyOnSceneChange);

    /// <summary>Calls back in every per-frame pass.</summary>
    public TimerEvent AddUpdate(string? key, TimerCallBack? callBack, bool destroyOnSceneChange = true) =>
        AddTimer(key, 0, -1, callBack, destroyOnSceneChange: destroyOnSceneChange);

    /// <summary>Calls back in every late pass.</summary>
    public TimerEvent AddLateUpdate(string? key, TimerCallBack? callBack, bool destroyOnSceneChange = true) =>
        AddTimer(
            key, 0, -1, callBack, updateType: TimerUpdateType.LateUpdate, destroyOnSceneChange: destroyOnSceneChange);

    /// <summary>Ends a timer, with one final call if asked for and if it is not complete already.</summary>
    public void RemoveTimer(TimerEvent? timer, bool isCallOnRemove = false)
    {
        if (timer is not null && m_timers.Contains(timer))
            Retire(timer, isCallOnRemove);
        else
            Log.Error($"Dont exist timer:{timer?.m_key}");
    }

    /// <summary>Ends every timer that has the key now, each as <see cref="RemoveTimer"/> does.</summary>
    public void RemoveTimerByKey(string key, bool isCallBack = false)
    {
        // Timers that the final calls add are left alone: one that schedules itself again would never let this end.
        LinkedListNode<TimerEvent>? node = m_timers.First;
        for (int left = m_timers.Count; left > 0 && node is not null; left--, node = node.Next)
        {
            if (node.Value.m_key == key)
                Retire(node.Value, isCallBack);
        }
    }

    /// <summary>Ends every timer, the framework's own included, without final calls.</summary>
    public void RemoveAllTimer()
    {
        foreach (TimerEvent timer in m_timers)
            Retire(timer, withFinalCall: false);
        if (_callDepth == 0)
            ReleaseCompleteTimer();
    }

    /// <summary>Ends the timers that a scene switch retires, without final calls.</summary>
    public void AutoClearOnLoadScene()
    {
        foreach (TimerEvent timer in m_timers)
        {
            if (timer.m_destroyOnSceneChange)
                Retire(timer, withFinalCall: false);
        }
    }

    /// <summary>Starts a timer's time and count from 0 again, and forgets its owner.</summary>
    public void ResetTimer(TimerEvent? timer)
    {
        if (timer is not null && m_timers.Contains(timer))
            timer.ResetTimer();
        else
            Log.Error($"Dont exist timer:{timer}");
    }

    /// <summary>Resets every timer with the key.</summary>
    public void ResetTimer(string key)
    {
        foreach (TimerEvent timer in m_timers)
        {
            if (timer.m_key == key)
                timer.ResetTimer();
        }
    }

    /// <summary>Whether a timer with the key is still running.</summary>
    public bool ExistTimer(string key) => Find(key, evenIfComplete: false) is not null;

    /// <summary>The oldest timer with the key, which may be complete, or null.</summary>
    public TimerEvent? GetTimer(string key) => Find(key, evenIfComplete: true);

    private TimerEvent? Find(string key, bool evenIfComplete)
    {
        foreach (TimerEvent timer in m_timers)
        {
            if (timer.m_key == key && (evenIfComplete || !timer.m_isComplete))
                return timer;
        }

        return null;
    }

    private void Retire(TimerEvent timer, bool withFinalCall)
    {
        if (withFinalCall && !timer.m_isComplete && !timer.HadFinalCall)
        {
            timer.HadFinalCall = true;
            _callDepth++;
            timer.CallBackTimer();
            _callDepth--;
        }

        timer.m_isComplete = true;
        _isReleaseDue = true;
    }
}
