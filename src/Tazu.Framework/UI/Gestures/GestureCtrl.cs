using System.Collections.Immutable;
using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Recognises strokes of one finger, or of the mouse with its left button held, and raises events.</summary>
public sealed class GestureCtrl : BaseCtrl
{
    /// <summary>A sample is taken once more than this many scaled seconds have passed.</summary>
    public const float MIN_TICK = 0.05f;

    private const int IdleSamplesUntilReset = 10;

    // Immutable, because the handler of one gesture may add and remove others in the middle of a sample.
    private ImmutableArray<GestureChecker> _checkerList = [];
    private float _timeTick;
    private int _idleSamples;

    /// <summary>Starts watching for a gesture.</summary>
    public void AddChecker(GestureChecker checker) => _checkerList = _checkerList.Add(checker);

    /// <summary>Stops watching for the first gesture of that name, if there is one.</summary>
    public void RemoveChecker(string checkerName)
    {
        if (_checkerList.FirstOrDefault(checker => checker.GetstureName == checkerName) is { } found)
            _checkerList = _checkerList.Remove(found);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        _timeTick += Time.DeltaTime;
        if (_timeTick <= MIN_TICK)
            return;

        _timeTick = 0;
        if (Input.TouchCount == 1)
            Follow(Input.GetTouchPosition(0));
        else if (++_idleSamples == IdleSamplesUntilReset)
            ResetAll();
    }

    private void Follow(Vector2 position)
    {
        foreach (GestureChecker checker in _checkerList)
        {
            if (!checker.ContinueCheck(position) && checker.IsFinish() && checker.IsGestureMatch())
            {
                BaseEntity.EventCtrl.TriggerEvent(checker.GetstureEventName);
                checker.Reset();
            }
        }
    }

    private void ResetAll()
    {
        _idleSamples = 0;
        foreach (GestureChecker checker in _checkerList)
            checker.Reset();
    }
}
