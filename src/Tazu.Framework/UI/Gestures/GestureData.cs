using System.Numerics;

namespace Tazu.Framework;

/// <summary>One straight segment of a gesture, and how far it has been drawn.</summary>
/// <param name="dir">The direction on the screen, of any length.</param>
/// <param name="length">How many pixels the pointer must cover.</param>
/// <param name="tolerantAngle">How many degrees a move may stray. From 90 on, the pointer may also rest.</param>
/// <param name="index">The segment's place in its gesture.</param>
public class GestureData(Vector2 dir, float length, float tolerantAngle, int index)
{
    private readonly Vector2 _dir = dir.NormalizedOrZero();
    private readonly float _tolerantVal = MathF.Cos(float.DegreesToRadians(tolerantAngle));
    private Vector2 _startPos;
    private Vector2 _lastPos;

    internal int Index => index;

    // The origin stands for "not begun".
    private bool HasBegun => _startPos.LengthSquared() >= 1e-10f;

    /// <summary>Follows the pointer to a position if that is on course, and tells whether it is.</summary>
    public bool Check(Vector2 curPos)
    {
        if (!HasBegun)
            _startPos = curPos;
        else if (Vector2.Dot((curPos - _lastPos).NormalizedOrZero(), _dir) < _tolerantVal)
            return false;

        _lastPos = curPos;
        return true;
    }

    /// <summary>Whether the segment has been drawn to its length.</summary>
    public bool IsMatch() => Vector2.Distance(_startPos, _lastPos) >= length;

    /// <summary>Forgets what has been drawn.</summary>
    public void Reset() => _startPos = _lastPos = Vector2.Zero;
}
