namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player open their first weapon and merge it.</summary>
public sealed class MergeItemStepConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted()
    {
        InputMask.SetMask(PostwaveScreen.Instance.GetLoadoutItemIconDisplay(0).Button);
        AfterPopupOpens(PopupType.PostwaveItemPopup, OnPostwaveItemPopupOpen);
    }

    private static void OnPostwaveItemPopupOpen()
    {
        EngineLog.Info(nameof(OnPostwaveItemPopupOpen));
        InputMask.SetMask(PostwaveItemPopup.Instance.MergeButton);
        AfterMaskClick(ProceedTutorial);
    }
}
