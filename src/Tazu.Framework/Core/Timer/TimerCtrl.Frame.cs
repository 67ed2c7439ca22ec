using System.Collections;

namespace Tazu.Framework;

public sealed partial class TimerCtrl
{
    /// <summary>Runs an action once, in the next frame.</summary>
    public void NextFrame(Action? action) => StartRoutine(AfterOneFrame(action));

    /// <summary>Runs a routine's first step now and one more each frame, across scene switches.</summary>
    public void DoStartCoroutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>Stops a routine that <see cref="DoStartCoroutine"/> started.</summary>
    public void DoStopCoroutine(IEnumerator routine) => StopRoutine(routine);

    /// <inheritdoc/>
    protected override void OnFrame() => UpdateByType(TimerUpdateType.Update);

    /// <inheritdoc/>
    protected override void OnLateFrame() => UpdateByType(TimerUpdateType.LateUpdate);

    /// <inheritdoc/>
    protected override void OnPause() => BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_Pause_Application);

    /// <inheritdoc/>
    protected override void OnResume() => BaseEntity.EventCtrl.TriggerEvent(EventDefines.Event_Resume_Application);

    /// <inheritdoc/>
    protected override void OnQuit() => OnPause();

    private static IEnumerator AfterOneFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    private void UpdateByType(TimerUpdateType kind)
    {
        _callDepth++;

        // A callback may add timers, so read the successor only after it has run.
        for (LinkedListNode<TimerEvent>? node = m_timers.First; node is not null; node = node.Next)
        {
            TimerEvent timer = node.Value;
            if (timer.m_updateType == kind && !timer.m_isComplete)
            {
                timer.UpdateTimer();
                if (timer.m_interval <= timer.m_currentTime)
                    timer.CompleteTimer();
            }

            if (timer.m_isComplete)
                _isReleaseDue = true;
        }

        _callDepth--;
        if (_isReleaseDue)
            ReleaseCompleteTimer();
    }

    private void ReleaseCompleteTimer()
    {
        _isReleaseDue = false;
        for (LinkedListNode<TimerEvent>? node = m_timers.First, next; node is not null; node = next)
        {
            next = node.Next;
            TimerEvent timer = node.Value;
            if (!timer.m_isComplete)
                continue;

            timer.ResetTimer();
            m_timers.Remove(node);
            m_timerPool.Release(timer);
        }
    }
}
