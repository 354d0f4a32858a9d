/*
 * Runs the van's arrival, then the boss's cutscene, and opens the HUD only when that cutscene has
 * finished.
 */
namespace Velmora.Core.Gameplay;

/// <summary>The van's arrival followed by the boss's cutscene. The wave starts first, so that the cutscene has a boss to show.</summary>
public sealed class BossEntrance : VanLevelEntrance
{
    [Authored, Required] private Timeline _bossCutscene = null!;

    public override void StartIntro() => Run(BossEntranceCoroutine());

    protected override IEnumerator<Wait> ArrivalCoroutine()
    {
        ScreenManager.OpenScreen(ScreenType.None);
        yield return Wait.For(DropPlayerOff());
        GameplayTransitions.CompleteIntroTransition();
        yield return UntilVanHasLeft;
        HideVan();
    }

    /// <summary>
    /// Covers an entrance destroyed during the cutscene, whose handler the event would otherwise
    /// still call.
    /// </summary>
    protected override void OnDestroyed() => CutscenesController.OnCutsceneFinished -= OnCutsceneFinished;

    private IEnumerator<Wait> BossEntranceCoroutine()
    {
        yield return Wait.For(ArrivalCoroutine());
        CutscenesController.OnCutsceneFinished += OnCutsceneFinished;
        CutscenesController.SetCutscene(_bossCutscene);
        CutscenesController.PlayCutscene();
    }

    private void OnCutsceneFinished()
    {
        // The event is shared by all cutscenes, so without this a later one would open the HUD
        // too.
        CutscenesController.OnCutsceneFinished -= OnCutsceneFinished;
        ScreenManager.OpenScreen(ScreenType.Gameplay);
    }
}
