namespace Velmora.Core.Tutorial.Config;

/// <summary>One step of the script. Once started, it arranges its own end: at once, on a press, or on an event of the game.</summary>
public abstract class TutorialStepConfig : Asset
{
    /// <summary>Whether progress is saved when it completes, so that a restart resumes at the step after it.</summary>
    [Authored] public bool IsTrackable { get; private set; }

    public virtual TutorialStepCompletionType CompletionType => TutorialStepCompletionType.Null;

    /// <summary>The level, by world and index, that the step starts or leads the player into; none for most steps.</summary>
    public virtual (int WorldIndex, int LevelIndex)? PlayedLevel => null;

    public virtual void OnTutorialStepStarted()
    {
    }

    /// <summary>Runs before the next step starts: the place to remove handlers.</summary>
    public virtual void OnTutorialStepCompleted()
    {
    }

    protected static void ProceedTutorial() => TutorialManager.ProceedTutorial();

    /// <summary>Acts at the next raise of an event, and no longer listens by then.</summary>
    protected static void Once(Action<Action> subscribe, Action<Action> unsubscribe, Action action)
    {
        subscribe(Handle);

        void Handle()
        {
            unsubscribe(Handle);
            action();
        }
    }

    /// <summary>Acts when the control under the input mask has been used, which is after the control's own action.</summary>
    protected static void AfterMaskClick(Action action) =>
        Once(handler => InputMask.OnMaskClick += handler, handler => InputMask.OnMaskClick -= handler, action);

    /// <summary>Acts when a popup has grown to its size, and lifts the block that kept the player from using it until then.</summary>
    protected static void AfterPopupOpens(PopupType type, Action action) => Once(
        handler => PopupManager.SubscribeToPopupOpen(type, handler),
        handler => PopupManager.UnsubscribeFromPopupOpen(type, handler),
        () =>
        {
            InputMask.SetActive(false);
            action();
        });

    /// <summary>Acts when the masked press has opened a popup. A quick finger cannot close or use that popup in between.</summary>
    protected static void AfterPressOpens(PopupType type, Action action)
    {
        AfterMaskClick(InputMask.BlockAll);
        AfterPopupOpens(type, action);
    }
}
