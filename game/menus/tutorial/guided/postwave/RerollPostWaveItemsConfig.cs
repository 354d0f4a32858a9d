namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player reroll, free of charge, into offers that begin with a better copy of their weapon.</summary>
public sealed class RerollPostWaveItemsConfig : PressButtonStep
{
    protected override void MaskButton() => InputMask.SetMask(PostwaveScreen.Instance.RerollButton, isTinted: true, ignoreCallback: true);

    protected override void OnPressed()
    {
        var upgrade = ItemFactory.GetWaveBuyable(TutorialOffers.PlayerWeapon, ItemRarity.Uncommon);
        TutorialOffers.Show(TutorialOffers.LedBy(upgrade, ItemRarity.Undefined));
        ProceedTutorial();
    }
}
