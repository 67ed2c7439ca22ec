using System.Numerics;

namespace Tazu.Engine;

/// <summary>Starts and kills tweens by their target. Durations are in seconds; see <see cref="Tween"/>.</summary>
public static class TweenExtensions
{
    /// <summary>Starts moving a rectangle from its anchored position to another.</summary>
    public static Tween TweenAnchoredPosition(
        this RectTransform rect, Vector2 end, float duration, Ease ease = Ease.Linear)
    {
        Vector2 start = rect.AnchoredPosition;
        return Tween.Start(rect, way => rect.AnchoredPosition = Vector2.Lerp(start, end, way), duration, ease);
    }

    /// <summary>Starts fading a canvas group from its alpha to another.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(group, () => group.Alpha, alpha => group.Alpha = alpha, end, duration);

    /// <summary>Starts moving a slider from its value to another.</summary>
    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tween.To(slider, () => slider.Value, value => slider.Value = value, end, duration);

    /// <summary>Kills the tweens that run on exactly this target, sparing any that their callbacks start.</summary>
    public static void KillTweens(this EngineObject target) => Host.Current.Tweens.Kill(target);
}
