/*
 * Runs single tutorial steps, or pairs of them, in real menus and battles. Each test brings the
 * game to the state that its step needs, then Start swaps the short script in and begins it at
 * step 0. Menu steps are moved on by PressTheOnlyControl, battle steps by the tutorial player or
 * by simulated time, and the end shows in IsTutorialCompleted.
 */
namespace Velmora.Tests.Menus;

/// <summary>Kinds of step in short scripts of their own: those that the shipped script does not use, and shipped ones in cases it never meets.</summary>
public class TutorialStepTests
{
    [Fact]
    public void MenuStepsLeaveOneControlWithinReachAndEndWithItsPress() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        var world = Sight.Texts();
        Start("!WorldChangeStepConfig {isNextWorld: true}, !OpenBarStepConfig {}");
        PressTheOnlyControl();
        Assert.NotEqual(world, Sight.Texts());
        // The first press ended the world step. The bar step takes two presses, so the tutorial
        // must still be open after this one.
        PressTheOnlyControl();
        Assert.False(TutorialManager.IsTutorialCompleted);
        PressTheOnlyControl();
        Assert.True(TutorialManager.IsTutorialCompleted && Sight.IsShown(ScreenType.Bar));

        foreach (var step in new[] { "!OpenHubScreenStep {}", "!OpenShopScreenStepConfig {}" })
        {
            Game.Open(ScreenType.Map);
            Start(step);
            PressTheOnlyControl();
            Assert.True(TutorialManager.IsTutorialCompleted && Sight.IsShown(ScreenType.Hub));
        }
    });

    [Fact]
    public void BattleStepsExplainTheCounterIntroduceTheBossAndEndTheWave() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.StartLevel(0, 5, wave: 1);
        Start("!DoubleChipDialogueStepConfig {dialogueData: DataAssets/Tutorial/Dialogues/DoubleChips}");
        TutorialPlayer.Play();

        Start("!OpenBossScreenStepConfig {}");
        // This step is over as soon as it starts, before the boss screen has come up, hence the
        // separate wait below.
        Assert.True(TutorialManager.IsTutorialCompleted);
        Sim.Until(() => Sight.IsShown(ScreenType.Boss));

        Start("!TriggerOutroStepConfig {}, !ScreenOpenedStepConfig {screenType: Postwave}");
        Sim.Until(() => TutorialManager.IsTutorialCompleted);
    });

    [Fact]
    public void AStagedShopDrawsItsOtherOffersAsTheShopDoesThoughARarityHasOneWeapon() => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => save.UnlockedWeapons = ["Revolver", "Axe", "Pickaxe"]);
        Game.StartLevel(0, 1);
        RunSetup.WinWave();
        RunSetup.WaitForCards();

        Start("!SetPostwaveItemsStepConfig {sameAsPlayer: true, itemRarity: Rare}");
        // The first offer is the one the step stages, so only the other two are compared. With the
        // unlocked weapons cut down to three, both come out as the same weapon.
        Assert.Equal(["Pickaxe Uncommon", "Pickaxe Uncommon"], Offers().Skip(1).Select(offer => $"{offer.Config.ID} {offer.Rarity}"));

        Start("!RerollPostWaveItemsConfig {}");
        PressTheOnlyControl();
        Assert.All(Offers().Skip(1), offer => Assert.Equal(((WeaponConfig)offer.Config).MinRarity, offer.Rarity));

        // The query is lazy and reads the screen anew at each use, so the same call gives the
        // staged offers before the reroll and the new ones after it.
        static IEnumerable<WaveBuyable> Offers() => Enumerable.Range(0, 3).Select(index => PostwaveScreen.Instance.GetWaveBuyableEntry(index)!.Buyable!);
    });

    [Fact]
    public void TheMergeStepGoesOnWhenTheFirstWeaponHasNoTwin() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.StartLevel(0, 1);
        RunSetup.WinWave();
        RunSetup.WaitForCards();
        // Guards the premise: with a twin for the first weapon, the step would have something to
        // wait for.
        Assert.False(LoadoutController.IsEquippedItemMergeable(LoadoutController.Items.OfType<WeaponData>().First()));

        Start("!MergeItemStepConfig {}");
        Assert.True(TutorialManager.IsTutorialCompleted);
    });

    private static void Start(string steps)
    {
        var script = Content.Load<TutorialConfig>("DataAssets/Tutorial/IntroTutorialConfig");
        var sequences = Content.Parse<List<TutorialSequenceConfig>>($"- tutorialSteps: [{steps}]");
        // Single makes this fail if the config ever gets a second authored member, rather than
        // fill the wrong one. The saved step is reset next, before Init, because Init takes its
        // starting step from the save.
        AuthoredMember.Of(typeof(TutorialConfig)).Single().SetOn(script, sequences);
        SaveDataController.SaveTutorialProgress(isCompleted: false, 0);
        TutorialManager.Init();
        TutorialManager.StartTutorial();
    }

    /// <summary>
    /// Fails when no control or more than one is within reach, which is how the tests prove that
    /// the rest of the menu is blocked. Settling afterwards lets the next call see the new state.
    /// </summary>
    private static void PressTheOnlyControl()
    {
        Finger.Tap(Assert.Single(HitTest.ReachableControls()));
        Game.Settle();
    }
}
