namespace Velmora.Core.Tutorial.Config;

/// <summary>Leads the player from a level's overview into its recon popup, and has them start the recon.</summary>
public sealed class StartReconStepConfig : PressButtonStep
{
    /// <summary>The level on which recon is taught.</summary>
    internal static LevelKey LessonLevel => new(0, 1, LevelDifficulty.Easy);

    protected override void MaskButton()
    {
        ReconController.SetReconStatus(LessonLevel, isReconDone: false);
        Spotlight(LevelOverviewPopup.Instance.GetReconButton());
        AfterPressOpens(PopupType.ReconPopup, OnReconPopupOpened);
    }

    /// <summary>The first press only opens the popup.</summary>
    protected override void OnPressed()
    {
    }

    private static void OnReconPopupOpened()
    {
        Spotlight(ReconPopup.Instance.StartButton);
        AfterMaskClick(ProceedTutorial);
    }

    private static void Spotlight(Button button) => InputMask.SetMask(button, scale: 1.25f, isTinted: true, TightCorners);
}
