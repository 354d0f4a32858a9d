/*
 * Walks through the map's worlds, its level popups, the quests, the daily login and the rewards.
 * Each shot starts a game, puts progress in place through the controllers or the save, then taps
 * its way to the popup. Show does the usual tap, settle and save, and its calls build on each
 * other, because a later control may lie in the popup that an earlier tap opened.
 */
namespace Playtest;

/// <summary>The map and the popups that open over it.</summary>
internal static class MapShots
{
    [Shot]
    public static void Map(Action<string> save)
    {
        Game.Start(Progress.MidGame);
        // The picture is taken before the tap, so the number in its name matches only if the map
        // opens on the first world.
        for (var world = 0; world < LevelController.GetWorldConfigs().Count; world++)
        {
            save($"World{world}");
            Finger.Tap("NextWorld");
            Sim.Seconds(2f);
        }
    }

    [Shot]
    public static void LevelOverview(Action<string> save)
    {
        Game.Start(Progress.MidGame);
        Show("World0/Level5", save, "Won");
        Finger.Tap("LevelOverview/Close");
        Show("Difficulty", save, "Difficulty");
        Finger.Tap("Difficulty/Medium");
        Show("World0/Level1", save, "Open");
        Show("Recon", save, "Recon");
        Show("StartRecon", save, "ReconRunning");
        Show("UseDrone", save, "ReconDone");
    }

    /// <summary>The calendar and the quests, their day taken, left open over midnight: each shows the new day's.</summary>
    [Shot]
    public static void NewDayWhileOpen(Action<string> save)
    {
        Game.Start();
        // The day's reward is claimed first, so that the calendar has something to change at
        // midnight.
        DailyLoginController.ClaimReward(0);
        Show("DailyLogin", save, "CalendarBeforeMidnight");
        PastMidnight();
        save("CalendarAfterMidnight");

        Finger.Tap("DailyLogin/Close");
        foreach (var quest in DailyQuestsController.CurrentQuests)
        {
            quest.CompleteQuest();
            quest.GiveReward();
        }

        Show("Quests", save, "QuestsBeforeMidnight");
        PastMidnight();
        save("QuestsAfterMidnight");

        static void PastMidnight()
        {
            // Jumps to two seconds before the next local midnight and plays three, so the day
            // turns while the popup is open. From 10:00 the jump is 13:59:58. Midnight is
            // converted from local time before the UTC time is taken off.
            var midnight = WallClock.Now.Date.AddDays(1);
            Sim.Time.Jump(WallClock.FromLocal(midnight).AddSeconds(-2) - WallClock.UtcNow);
            Sim.Seconds(3f);
        }
    }

    [Shot]
    public static void LastLevelOverview()
    {
        Game.Start(Progress.LateGame);
        MapScreen.Instance.SetWorldView(3);
        Finger.Tap("World3/Level4");
        Game.Settle();
    }

    [Shot]
    public static void Quests(Action<string> save)
    {
        Game.Start(Progress.MidGame);
        // Two daily quests and two achievements are completed, but only the first quest is
        // rewarded, so the list shows both a claimed and an unclaimed one. Both lists need at
        // least two entries.
        Quest[] done = [.. DailyQuestsController.CurrentQuests[..2], .. AchievementController.CurrentAchievements[..2]];
        Array.ForEach(done, quest => quest.CompleteQuest());
        done[0].GiveReward();
        Show("Quests", save, "Daily");
        Show("TrophiesTab", save, "Trophies");
        Finger.Tap("Quests/Close");
        Show("Achievements", save, "Achievements");
    }

    [Shot]
    public static void DailyLogin()
    {
        Game.Start(adjust: save => save.DailyLogin = new DailyLoginData { VisitedDays = 3, ClaimedRewards = [0, 1] });
        Finger.Tap("DailyLogin");
        Game.Settle();
    }

    [Shot]
    public static void Rewards(Action<string> save)
    {
        Game.Start();
        (PopupManager.OpenPopup(PopupType.RewardsPopup) as RewardsPopup)?.Init(new CountableItem(CountableItemType.Soft, 500));
        Game.Settle();
        save("Shown");
        Finger.Tap("Collect");
        // A fixed wait instead of Settle catches the reward on its way.
        Sim.Seconds(1.2f);
        save("Flying");
    }

    [Shot]
    public static void UserLevelUp()
    {
        Game.Start();
        UserLevelSystemController.GainXP(90);
        Sim.Seconds(1.5f);
    }

    private static void Show(string control, Action<string> save, string picture)
    {
        Finger.Tap(control);
        Game.Settle();
        save(picture);
    }
}
