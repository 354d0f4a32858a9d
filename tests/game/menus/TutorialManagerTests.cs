/*
 * Checks that a saved step index outside the tutorial's script falls back to the first step, and
 * how a script maps one running index onto steps spread over sequences.
 */
namespace Velmora.Tests.Menus;

public class TutorialManagerTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(10_000)]
    public void ASavedStepOutsideTheScriptStartsItAgain(int savedStep) => Sandbox.Run(() =>
    {
        Game.Start();
        SaveDataController.SaveTutorialProgress(isCompleted: false, savedStep);

        // The error has to be announced before Init, which is the call that meets the bad index.
        Sim.ExpectError("is not in the script");
        TutorialManager.Init();
        Assert.Equal(0, TutorialManager.CurrentStepIndex);
    });

    [Fact]
    public void StepsAreCountedAcrossSequencesAndEmptyOnesAreSkipped() => Sandbox.Run(() =>
    {
        Game.Start();
        var script = Content.Parse<TutorialConfig>("""
            sequences:
              - tutorialSteps: [!UnlockPlayerStepConfig {}, !UnlockExperienceStepConfig {}]
              - tutorialSteps: []
              - tutorialSteps: [!OpenShopScreen {}]
            """);

        // Two steps, none and one make 3, so index 2 passes over the empty sequence and index 3 is
        // already past the end.
        Assert.Equal(3, script.GetStepsAmount());
        Assert.IsType<UnlockExperienceStepConfig>(script.GetStepAtIndex(1));
        Assert.IsType<OpenShopScreen>(script.GetStepAtIndex(2));
        Assert.Null(script.GetStepAtIndex(3));
    });
}
