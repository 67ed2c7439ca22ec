using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Keeps content clear of a cut-out at the top of the screen.</summary>
public static class UIFitHelper
{
    /// <summary>Lowers the top edge of a stretched rectangle by the cut-out's height in pixels, if any.</summary>
    public static void FitHeader(RectTransform rectTrans)
    {
        Log.Info($"FitHeader SafeArea:{Screen.SafeArea}");
        Log.Info($"FitHeader ScreenSize:{Screen.Width},{Screen.Height}");
        if (!NeedFit())
            return;

        rectTrans.SizeDelta = new Vector2(0, -CutOutSize());
        rectTrans.AnchoredPosition = rectTrans.SizeDelta / 2;
    }

    private static bool NeedFit() => Screen.Height > Screen.SafeArea.Height && CutOutSize() != 0;

    private static float CutOutSize() => Screen.Height - Screen.SafeArea.Height - Screen.SafeArea.Y;
}
