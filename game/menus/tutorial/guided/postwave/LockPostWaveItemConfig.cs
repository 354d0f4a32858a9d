namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player use the first card's lock, as soon as that card is face up.</summary>
public sealed class LockPostWaveItemConfig : TutorialStepConfig
{
    public override void OnTutorialStepStarted()
    {
        var card = PostwaveScreen.Instance.GetWaveBuyableEntry(0)!;

        // Leaving the shop while the card turns would carry this step into a later wave.
        InputMask.BlockAll();
        if (card.IsRevealed)
            MaskLock();
        else
            card.OnRevealed += MaskLock;

        void MaskLock()
        {
            InputMask.SetMask(card.LockButton);
            AfterMaskClick(ProceedTutorial);
        }
    }
}
