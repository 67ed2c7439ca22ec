using System.Globalization;
using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Places numbered children along a line.</summary>
public class PointLayout : ScriptComponent
{
    /// <summary>How many points there are to be.</summary>
    public int PointCount;

    /// <summary>Where the points lie from the object.</summary>
    public PointLayoutAlignment Alignment;

    /// <summary>The step from one point to the next.</summary>
    public Vector3 Interval;

    /// <summary>Makes the children the points "1", "2" and so on, adding and destroying some as needed.</summary>
    public void GeneratePointLayout()
    {
        for (int i = 0; i < PointCount; i++)
        {
            if (i == Transform.ChildCount)
                new SceneObject("").Transform.SetParent(Transform, keepWorldPose: false);

            Transform point = Transform.GetChild(i);
            point.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            point.LocalPosition = GetPosition(i);
        }

        for (int i = Transform.ChildCount - 1; i >= Math.Max(0, PointCount); i--)
            Transform.GetChild(i).SceneObject.DestroyNow();
    }

    private Vector3 GetPosition(int index) => Interval * Alignment switch
    {
        PointLayoutAlignment.Top => index,
        PointLayoutAlignment.Center => index - (PointCount - 1) / 2f,
        PointLayoutAlignment.Bottom => index - (PointCount - 1),
        _ => 0,
    };
}
