using System.Numerics;

namespace Tazu.Engine;

/// <summary>A point of view that looks along its transform's Z axis and covers the whole screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Whether things keep their size with distance.</summary>
    [TemplateMember]
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of what an orthographic camera sees, in world units.</summary>
    [TemplateMember]
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical opening of a perspective camera, in degrees.</summary>
    [TemplateMember]
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// Where a point of the world appears: x and y run from 0 at the bottom left to 1 at the top right, and z is the
    /// distance in front of the camera.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float halfHeight = IsOrthographic
            ? OrthographicSize
            : seen.Z * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        float halfWidth = halfHeight * Screen.Width / Screen.Height;
        return new Vector3(0.5f + seen.X / halfWidth / 2, 0.5f + seen.Y / halfHeight / 2, seen.Z);
    }
}
