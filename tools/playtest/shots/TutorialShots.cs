namespace Playtest;

/// <summary>The story and the lessons, as a new player meets them.</summary>
internal static class TutorialShots
{
    /// <summary>Seconds in which a line is typed, a panel fades in and the hand appears.</summary>
    private const float ReadingSeconds = 1.5f;

    [Shot]
    private static void Film(Action<string> save)
    {
        Game.Resume();
        foreach (var (shot, seconds) in new[] { 2.5f, 3.8f, 3.8f, 2.8f, 4f }.Index())
        {
            Sim.Seconds(seconds);
            save($"Film{shot + 1}");
        }
    }

    /// <summary>One picture of each step that waits, and of each further panel of a comic.</summary>
    [Shot]
    private static void Lessons(Action<string> save)
    {
        Game.Resume();
        for (var picture = 1; !TutorialManager.IsTutorialCompleted; picture++)
        {
            var step = TutorialManager.CurrentStepIndex;
            Sim.Seconds(ReadingSeconds);
            if (step != TutorialManager.CurrentStepIndex)
                continue;

            save($"Lesson{picture:000}-Step{step}");
            TutorialPlayer.Move();
            TutorialPlayer.PlayUntil(() => step != TutorialManager.CurrentStepIndex || Sight.IsShown(ScreenType.Comic));
        }
    }
}
