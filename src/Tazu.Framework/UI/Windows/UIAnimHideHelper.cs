using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The built-in ways to take a window out of view.</summary>
public static class UIAnimHideHelper
{
    /// <inheritdoc cref="UIAnimShowHelper.StartAnim"/>
    public static async Task StartAnim(UIWindow win, UIAnimType anim)
    {
        if (anim == UIAnimType.Anim1)
            await HideAnim1(win.transform, WindowSlide.Seconds);
        else
            HideAnimDefault(win.transform);
    }

    /// <summary>Deactivates the object at once.</summary>
    public static void HideAnimDefault(Transform transform) => transform.SceneObject.SetActive(false);

    /// <summary>Fades a rectangle out as it slides up, then deactivates it, unless it was cut short.</summary>
    public static async Task HideAnim1(Transform transform, float time)
    {
        var rect = (RectTransform)transform;

        // A fade-in that still runs needs no kill: the younger tween has the last word.
        transform.SceneObject.GetOrAddComponent<CanvasGroup>().TweenAlpha(0, time);
        if (await WindowSlide.To(rect, rect.AnchoredPosition + WindowSlide.Lift, time, Ease.BackIn))
            HideAnimDefault(transform);
    }
}
