namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player open their first weapon and merge it.</summary>
public sealed class MergeItemStepConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted()
    {
        // A run that was lost and begun again need not hold the twin that the script has sold, and then has no button to point at.
        if (!LoadoutController.IsEquippedItemMergeable(TutorialOffers.FirstWeapon))
        {
            ProceedTutorial();
            return;
        }

        InputMask.SetMask(PostwaveScreen.Instance.GetLoadoutItemIconDisplay(0).Button);
        AfterPressOpens(PopupType.PostwaveItemPopup, OnPostwaveItemPopupOpen);
    }

    private static void OnPostwaveItemPopupOpen()
    {
        EngineLog.Info(nameof(OnPostwaveItemPopupOpen));
        InputMask.SetMask(PostwaveItemPopup.Instance.MergeButton);
        AfterMaskClick(ProceedTutorial);
    }
}
