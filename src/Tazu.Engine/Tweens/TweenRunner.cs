namespace Tazu.Engine;

/// <summary>
/// The tweens of a run, in the order they started, so that the younger of two on one value has the last word. Setters
/// and callbacks may start and kill tweens: the list only grows under them, and each loop fixes its count first.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Kill(EngineObject target)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target)
                _tweens[i].Kill();
        }
    }

    public void Step(FrameClock clock)
    {
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
            _tweens[i].Advance(clock);

        // Apart from the writes, so that whoever waits for a slide finds the fade beside it finished too.
        for (int i = 0; i < count; i++)
            _tweens[i].EndIfDue();

        _tweens.RemoveAll(static tween => tween.HasEnded);
    }
}
