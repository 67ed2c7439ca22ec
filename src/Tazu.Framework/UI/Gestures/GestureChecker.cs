using System.Numerics;

namespace Tazu.Framework;

/// <summary>A gesture: straight segments that are drawn one after the other.</summary>
public class GestureChecker(string gestureName, string eventName)
{
    private readonly List<GestureData> _gestureDirs = [];
    private int _curIndex;
    private bool _isFinish;

    /// <summary>The name that the gesture is removed by.</summary>
    public string GetstureName { get; } = gestureName;

    /// <summary>The event that is raised when the gesture has been drawn.</summary>
    public string GetstureEventName { get; } = eventName;

    /// <summary>Appends a segment: a direction, a length in pixels, and a tolerance in degrees.</summary>
    public void AddGestureData(Vector2 dir, float length, float tolerantAngle) =>
        _gestureDirs.Add(new GestureData(dir, length, tolerantAngle, _gestureDirs.Count));

    /// <summary>Takes the next sample. False means that the gesture is over, or a segment was left too soon.</summary>
    public bool ContinueCheck(Vector2 pos)
    {
        if (_isFinish || _gestureDirs.Count == 0)
            return false;

        GestureData segment = _gestureDirs[_curIndex];
        bool isLast = segment.Index == _gestureDirs.Count - 1;
        if (segment.Check(pos))
        {
            _isFinish = isLast && segment.IsMatch();
            return !_isFinish;
        }

        _curIndex++;
        _isFinish = isLast;
        return segment.IsMatch();
    }

    /// <summary>Whether the gesture is over, recognised or not.</summary>
    public bool IsFinish() => _isFinish;

    /// <summary>Whether there are segments, and each has been drawn to its length.</summary>
    public bool IsGestureMatch() => _gestureDirs.Count > 0 && _gestureDirs.TrueForAll(segment => segment.IsMatch());

    /// <summary>Makes the gesture ready to be drawn again.</summary>
    public void Reset()
    {
        (_curIndex, _isFinish) = (0, false);
        foreach (GestureData segment in _gestureDirs)
            segment.Reset();
    }
}
