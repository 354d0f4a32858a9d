namespace Velmora.Tests.Menus;

/// <summary>The kinds of step that the shipped script does not use, each in a short script of its own.</summary>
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
        Assert.True(TutorialManager.IsTutorialCompleted);
        Sim.Until(() => Sight.IsShown(ScreenType.Boss));

        Start("!TriggerOutroStepConfig {}, !ScreenOpenedStepConfig {screenType: Postwave}");
        Sim.Until(() => TutorialManager.IsTutorialCompleted);
    });

    private static void Start(string steps)
    {
        var script = Content.Load<TutorialConfig>("DataAssets/Tutorial/IntroTutorialConfig");
        var sequences = Content.Parse<List<TutorialSequenceConfig>>($"- tutorialSteps: [{steps}]");
        AuthoredMember.Of(typeof(TutorialConfig)).Single().SetOn(script, sequences);
        SaveDataController.SaveTutorialProgress(isCompleted: false, 0);
        TutorialManager.Init();
        TutorialManager.StartTutorial();
    }

    private static void PressTheOnlyControl()
    {
        Finger.Tap(Assert.Single(HitTest.ReachableControls()));
        Game.Settle();
    }
}
