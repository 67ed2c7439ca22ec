using Tazu.Engine;

namespace Tazu.Framework;

public abstract partial class UIWindow
{
    // Shows and hides are numbered. Every step can reach game code that starts another or destroys the window, so a
    // sequence checks before each step that it is still the latest.
    private int _latestSequence;
    private bool _isLatestAShow;

    /// <summary>Like <see cref="UIBase.IsOpening"/>, but false from the very start of a hide.</summary>
    internal bool IsMeantToShow => _isLatestAShow && IsAlive;

    /// <summary>Runs the show. If another show or a hide starts meanwhile, the remaining steps are skipped.</summary>
    public async Task Show(params object?[] args)
    {
        if (!IsAlive)
            return;

        int sequence = Begin(isShow: true);
        IsOpening = true;
        Announce(EventDefines.Event_UIBeofreShow);
        Play(ShowPlayAudioId);
        if (IsLatest(sequence))
            await OnBeforeShow(args);
        if (IsLatest(sequence))
            await ShowAnim();
        if (IsLatest(sequence))
            await OnAfterShow(args);
        if (!IsLatest(sequence))
            return;

        Announce(EventDefines.Event_UIAfterShow);
        CheckFullScreen();
    }

    /// <summary>Runs the hide, which can be cut short like a show. It leaves the stacks as they are.</summary>
    public async Task Hide()
    {
        if (!IsAlive)
            return;

        int sequence = Begin(isShow: false);
        Announce(EventDefines.Event_UIBeofreHide);
        Play(HidePlayAudioId);
        if (IsLatest(sequence))
            await OnBeforeHide();
        if (!IsLatest(sequence))
            return;

        IsOpening = false;
        lastShowTime = Time.LocalNow;
        CheckFullScreen();
        if (IsLatest(sequence))
            await HideAnim();
        if (IsLatest(sequence))
            await OnAfterHide();
        if (IsLatest(sequence))
            Announce(EventDefines.Event_UIAfterHide);
    }

    /// <summary>Brings the window into view. An override must activate the scene object.</summary>
    protected virtual Task ShowAnim() => UIAnimShowHelper.StartAnim(this, ShowAnimType);

    /// <summary>Takes the window out of view. An override must deactivate the scene object.</summary>
    protected virtual Task HideAnim() => UIAnimHideHelper.StartAnim(this, ShowAnimType);

    /// <summary>Runs before the show animation, with the arguments of the open.</summary>
    protected virtual Task OnBeforeShow(object?[] args) => Task.CompletedTask;

    /// <summary>Runs before the hide animation, while the window still counts as open.</summary>
    protected virtual Task OnBeforeHide() => Task.CompletedTask;

    /// <summary>Runs after the show animation, with the arguments of the open.</summary>
    protected virtual Task OnAfterShow(object?[] args) => Task.CompletedTask;

    /// <summary>Runs after the hide animation.</summary>
    protected virtual Task OnAfterHide() => Task.CompletedTask;

    private static void Play(int audioId)
    {
        if (audioId > 0)
            BaseEntity.AudioCtrl.PlayAudio(audioId, false);
    }

    private int Begin(bool isShow)
    {
        _isLatestAShow = isShow;
        return ++_latestSequence;
    }

    private bool IsLatest(int sequence) => sequence == _latestSequence && IsAlive;

    private void Announce(string eventName) =>
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(eventName, WindowID));

    private void CheckFullScreen()
    {
        if (!IsFullScreenWindow || BaseEntity.UICtrl.GetUIWindowsByGroup(UIGroupEnum.Main) is not { } screens)
            return;

        bool isCovered = screens.Any(window => window is { IsFullScreenWindow: true, IsOpening: true });
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(EventDefines.Event_Has_FullScreen_Window, isCovered));
    }
}
