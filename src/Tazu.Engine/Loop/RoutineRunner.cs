/*
 * Advances each enumerator in a shared list at most once a frame. Start takes the first step at
 * once, while Stop only marks. The host's per-frame Step advances the others, then removes those
 * that are over.
 */
using System.Collections;

namespace Tazu.Engine;

/// <summary>Steps routines once a frame, in the order they were started. Every yield waits one frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(ScriptComponent owner, IEnumerator steps)
    {
        // Listed before its first step, which may stop it.
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Step();
    }

    public void Stop(ScriptComponent owner, IEnumerator steps)
    {
        // Marking instead of removing keeps the indexes valid when a routine calls this during
        // Step.
        foreach (Routine routine in _routines)
            routine.IsOver |= routine.Owner == owner && routine.Steps == steps;
    }

    public void Step()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            // A routine started earlier in frame 7 has LastFrame 7, so its second step waits for
            // frame 8.
            if (_routines[i].LastFrame != Time.FrameCount)
                _routines[i].Step();
        }

        _routines.RemoveAll(static routine => routine.IsOver);
    }

    private sealed record Routine(ScriptComponent Owner, IEnumerator Steps)
    {
        public long LastFrame { get; private set; }

        public bool IsOver { get; set; }

        public void Step()
        {
            LastFrame = Time.FrameCount;
            try
            {
                // MoveNext comes last, so a stopped routine or one with a dead owner runs no
                // further.
                if (IsOver || !Owner.IsAlive || !Steps.MoveNext())
                    IsOver = true;
            }
            catch (Exception exception)
            {
                IsOver = true;
                Log.Exception(exception);
            }
        }
    }
}
