namespace Velmora.UI.Popups;

/// <summary>A view that pops up over the current screen. It lives in the scene for good, and closes itself.</summary>
public abstract class PopupBase : Component
{
    private const float AnimationSeconds = 0.3f;

    /// <summary>Whether the shared backdrop fades in and out with this popup.</summary>
    [Authored] private bool _useTransparentBackground = true;

    private Group? _transparentBack;

    public virtual PopupType Type => PopupType.Null;
    public bool IsOpened { get; private set; }

    private Group? Backdrop => _useTransparentBackground ? _transparentBack : null;

    public void SetTransparentBack(Group? backdrop) => _transparentBack = backdrop;

    public virtual PopupBase Open()
    {
        SoundFXManager.PlayClip(UISFXType.UIClick);

        // A closing animation that is still running would hide the popup again as it ends.
        Tween.KillAll(Owner);
        IsOpened = true;
        SetActive(true);
        SetTakesTouches(true);
        Owner.LocalScale = Vector3.Zero;
        Owner.TweenScale(Vector3.One, AnimationSeconds).With(Ease.OutBack).Unscaled();
        ShowBackdrop();
        Owner.MoveToFront();
        return this;
    }

    public virtual void Close()
    {
        SoundFXManager.PlayClip(UISFXType.UIClick);
        IsOpened = false;

        // The popup is still in sight while it shrinks, and a second press would buy or sell again.
        SetTakesTouches(false);
        Owner.TweenScale(Vector3.Zero, AnimationSeconds).With(Ease.InBack).Unscaled().OnComplete(() => SetActive(false));
        if (Backdrop is { } backdrop)
            backdrop.TweenAlpha(0f, AnimationSeconds).Unscaled().OnComplete(() => backdrop.SetActive(false));
    }

    private void SetTakesTouches(bool takesTouches) => (Get<Group>() ?? Owner.Add<Group>()).TakesTouches = takesTouches;

    private void ShowBackdrop()
    {
        if (Backdrop is not { } backdrop)
            return;

        Tween.KillAll(backdrop);
        backdrop.SetActive(true);
        backdrop.Alpha = 0f;
        backdrop.TweenAlpha(1f, AnimationSeconds).Unscaled();
    }
}
