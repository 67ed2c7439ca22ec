using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Rotations, points on circles, and subtraction without rounding noise.</summary>
public class MathUtils
{
    private const float RadiansPerDegree = 0.017453292f;
    private const float DegreesPerRadian = 57.29578f;
    private const float Million = 1000000;

    /// <summary>The rotation that turns one direction into another; none if they are in line, or one is zero.</summary>
    public static Quaternion Vector3ToRotation(Vector3 originForward, Vector3 desForward)
    {
        float lengths = MathF.Sqrt(originForward.LengthSquared() * desForward.LengthSquared());
        if (lengths < 1e-15f)
            return Quaternion.Identity;

        float cosine = Math.Clamp(Vector3.Dot(originForward, desForward) / lengths, -1, 1);
        return Rotations.AboutAxis(Vector3.Cross(originForward, desForward), MathF.Acos(cosine) * DegreesPerRadian);
    }

    /// <summary>Subtracts after cutting both operands to six decimals.</summary>
    public static float SimpleFloatSub(float a, float b) => ((long)(a * Million) - (long)(b * Million)) / Million;

    /// <summary>A point of a circle, at a random whole number of degrees.</summary>
    public static Vector2 GetRandomPosFromCenter(Vector2 center, float dis) =>
        GetPosFromCenter(center, dis, RandomUtils.GetRandomInt(0, 360));

    /// <summary>The point of a circle at an angle from the X axis.</summary>
    public static Vector2 GetPosFromCenter(Vector2 center, float dis, float angularDegree)
    {
        (float sin, float cos) = MathF.SinCos(angularDegree * RadiansPerDegree);
        return center + new Vector2(cos, sin) * dis;
    }
}
