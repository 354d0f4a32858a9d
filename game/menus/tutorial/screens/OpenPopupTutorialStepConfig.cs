namespace Velmora.Core.Tutorial.Config;

/// <summary>Opens a popup, and ends when it has grown to its size.</summary>
public sealed class OpenPopupTutorialStepConfig : TutorialStepConfig
{
    [Authored, Required] private PopupType _popupType;

    public override void OnTutorialStepStarted()
    {
        // A choice made while the popup grows would come before the next step listens for it.
        InputMask.BlockAll();
        AfterPopupOpens(_popupType, ProceedTutorial);
        PopupManager.OpenPopup(_popupType);
    }
}
