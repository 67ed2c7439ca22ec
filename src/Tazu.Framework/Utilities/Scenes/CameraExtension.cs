using System.Numerics;
using Tazu.Engine;

/// <summary>Helpers for cameras.</summary>
public static class CameraExtension
{
    /// <summary>Whether a point falls within the viewport or on its edge, at whatever depth.</summary>
    public static bool IsWorldPosInSreenView(this Camera? cam, Vector3 worldPos)
    {
        if (EngineObject.Exists(cam))
            return cam.WorldToViewport(worldPos) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

        Log.Error("Camera is null !");
        return false;
    }
}
