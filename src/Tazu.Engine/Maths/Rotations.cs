using System.Numerics;

namespace Tazu.Engine;

/// <summary>Rotations in degrees. X points right, Y up and Z forward; Euler angles turn about Z, X, then Y.</summary>
public static class Rotations
{
    /// <summary>The rotation with the given Euler angles.</summary>
    public static Quaternion FromEuler(Vector3 degrees)
    {
        Vector3 radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The Euler angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll turn about the same axis, so the yaw takes all of it.
        return level < 1e-4f
            ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0)
            : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
    }

    /// <summary>A turn about an axis of any length; no turn for a zero axis.</summary>
    public static Quaternion AboutAxis(Vector3 axis, float degrees) => axis.LengthSquared() > 0
        ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees))
        : Quaternion.Identity;

    /// <summary>The upright rotation whose forward axis is the direction; no turn for a zero direction.</summary>
    public static Quaternion LookingAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z),
        MathF.Atan2(-direction.Y, new Vector2(direction.X, direction.Z).Length()),
        roll: 0);

    private static float Wrap(float radians)
    {
        // Rounding noise just below zero must not come out as 359.9999.
        float degrees = float.RadiansToDegrees(radians);
        return degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
