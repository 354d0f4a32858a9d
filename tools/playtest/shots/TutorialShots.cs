/*
 * Plays the opening and the tutorial from Game.Resume and pictures them in the order in which they
 * come. Film goes by fixed waits, while Lessons plays until a condition holds, waits some seconds
 * more and saves. Lessons is one continuous run, so its steps cannot be reordered: each condition
 * is sought from where the last step ended.
 */
namespace Playtest;

/// <summary>The story and the lessons, as a new player meets them.</summary>
internal static class TutorialShots
{
    /// <summary>Seconds in which a line is typed, a panel fades in or the hand appears.</summary>
    private const float ReadingSeconds = 1.9f;

    [Shot]
    private static void Film(Action<string> save)
    {
        Game.Resume();
        // Each number is the wait since the last picture, so the five fall at 2.5, 6.3, 10.1, 12.9
        // and 16.9 seconds.
        foreach (var (shot, seconds) in new[] { 2.5f, 3.8f, 3.8f, 2.8f, 4f }.Index())
        {
            Sim.Seconds(seconds);
            save($"Film{shot + 1}");
        }
    }

    [Shot]
    private static void Lessons(Action<string> save)
    {
        Game.Resume();
        Picture("StoryAbduction", IsCutscenePlaying, 2.6f);
        Picture("StoryDialogue", () => Sight.Shows("took my cow"));
        Picture("LessonJoystick", IsHandShown);
        Picture("LessonArrows", () => TargetManager.Instance.TargetIndicators.Count > 3, 0.6f);
        Picture("StoryFleet", IsCutscenePlaying, 2.1f);
        Picture("StoryRadio", () => Sight.Shows("keeping score"), 3f);
        Picture("StoryBoss", () => Sight.IsShown(ScreenType.Boss), 1f);
        Picture("LessonAbility", IsHandShown);
        Comic("ComicRescue");
        Picture("LessonLevel", IsHandShown);
        // The hand serves several lessons, so the screen is checked too, to tell this one from
        // those before.
        Picture("LessonBuy", () => Sight.IsShown(ScreenType.Postwave) && IsHandShown());
        Picture("LessonMerge", () => Sight.IsShown(PopupType.PostwaveItemPopup));
        Picture("LessonDoubleChip", () => Sight.Shows("counted here"));
        Comic("ComicHomecoming");
        Picture("LessonRepair", () => Sight.IsShown(ScreenType.Hub) && IsHandShown());
        Picture("LessonBrew", () => Sight.IsShown(ScreenType.Brewery) && IsHandShown());
        Picture("LessonPatrol", () => Sight.IsShown(ScreenType.Bar) && IsHandShown());
        Picture("LessonUnlocks", () => Sight.Shows("turning up in the van"));
        Picture("LessonRecon", () => Sight.IsShown(PopupType.ReconPopup));
        TutorialPlayer.PlayUntil(() => Sight.IsShown(ScreenType.Gameplay));
        Picture("LessonShop", IsHandShown);

        void Picture(string name, Func<bool> hasCome, float seconds = ReadingSeconds)
        {
            TutorialPlayer.PlayUntil(hasCome);
            Sim.Seconds(seconds);
            save(name);
        }

        void Comic(string name)
        {
            Picture($"{name}Opening", () => Sight.IsShown(ScreenType.Comic));
            // Two taps lead from the opening to the slide of the second picture, whose condition
            // is constantly true and leaves only the reading time.
            Finger.Tap("NextSlide");
            Finger.Tap("NextSlide");
            Picture(name, () => true);
        }
    }

    private static bool IsCutscenePlaying() => Scene.FindAll<TimelinePlayer>().Exists(director => director.IsPlaying);

    /// <summary>
    /// Expects an InputMask in the scene with a child named "Pointer". A running image at alpha
    /// zero does not count as shown.
    /// </summary>
    private static bool IsHandShown() =>
        Scene.FindAll<InputMask>()[0].Owner.Find("Pointer")!.Require<Image>() is { IsRunning: true, Alpha: > 0f };
}
