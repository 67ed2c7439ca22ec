using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The movement that the show and the hide of <see cref="UIAnimType.Anim1"/> share.</summary>
internal static class WindowSlide
{
    public const float Seconds = 0.15f;

    /// <summary>How far above its place a window appears and vanishes.</summary>
    public static Vector2 Lift => new(0, 249.9f);

    /// <summary>Replaces the rectangle's tweens with a slide, and tells in the end whether that arrived.</summary>
    public static async Task<bool> To(RectTransform rect, Vector2 end, float time, Ease ease)
    {
        var arrival = PooledCompletion<bool>.Rent();
        rect.KillTweens();
        rect.TweenAnchoredPosition(end, time, ease)
            .OnCompleted(() => arrival.SetResult(true))
            .OnKilled(() => arrival.SetResult(false));
        if (await arrival.Task)
            return true;

        // This runs inside the kill. Whoever waits must not get at the window while the next slide is half set up.
        await FrameWait.EndOfFrame;
        return false;
    }
}
