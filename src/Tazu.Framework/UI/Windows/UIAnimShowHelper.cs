using System.Numerics;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>The built-in ways to bring a window into view.</summary>
public static class UIAnimShowHelper
{
    /// <summary>Runs an animation on a window. An unknown one counts as <see cref="UIAnimType.None"/>.</summary>
    public static async Task StartAnim(UIWindow win, UIAnimType anim)
    {
        if (anim == UIAnimType.Anim1)
            await ShowAnim1(win.transform, WindowSlide.Seconds);
        else
            ShowAnimDefault(win.transform);
    }

    /// <summary>Activates the object at once.</summary>
    public static void ShowAnimDefault(Transform transform) => transform.SceneObject.SetActive(true);

    /// <summary>Activates a rectangle and fades it in as it slides down to (0, 0). Ends early if cut short.</summary>
    public static Task ShowAnim1(Transform transform, float time)
    {
        ShowAnimDefault(transform);
        var rect = (RectTransform)transform;
        rect.AnchoredPosition = WindowSlide.Lift;

        CanvasGroup group = transform.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.KillTweens();
        group.TweenAlpha(1, time);
        return WindowSlide.To(rect, Vector2.Zero, time, Ease.BackOut);
    }
}
