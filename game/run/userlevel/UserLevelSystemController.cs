namespace Velmora.Core.UserLevelSystem;

/// <summary>The account's level (stored from 0) and its experience, both kept as meta balances.</summary>
public static class UserLevelSystemController
{
    /// <summary>Raised with the level and the experience within it.</summary>
    public static event Action<int, int>? OnExperienceChanged;

    public static void Init() => Announce();

    public static int GetCurrentLevel() => MetaCurrencyController.GetCurrency(CountableItemType.UserLevel);

    public static int GetCurrentExperience() => MetaCurrencyController.GetCurrency(CountableItemType.Experience);

    public static void GainXP(int amount)
    {
        var level = GetCurrentLevel();
        if (level < UserSystemFactory.GetMaxLevel())
        {
            MetaCurrencyController.AddCurrency(CountableItemType.Experience, amount);
            TurnExperienceIntoLevels(level);
        }

        Announce();
    }

    public static void GiveReward(UserLevelConfig config)
    {
        foreach (var reward in config.Rewards)
            RewardsController.ReceiveReward(reward);
    }

    // Levels gained at once all cost the first one's cap; only the last pays its rewards, and the maximum level pays none.
    private static void TurnExperienceIntoLevels(int level)
    {
        var experience = GetCurrentExperience();
        if (UserSystemFactory.GetUserLevelConfig(level) is not { ExperienceCap: var cap } || experience < cap)
            return;

        var reached = level + experience / cap;
        var maxLevel = UserSystemFactory.GetMaxLevel();
        MetaCurrencyController.SetCurrency(CountableItemType.Experience, reached > maxLevel ? 0 : experience % cap);
        MetaCurrencyController.SetCurrency(CountableItemType.UserLevel, Math.Min(reached, maxLevel));
        if (reached < maxLevel && UserSystemFactory.GetUserLevelConfig(reached) is { } config)
            GiveReward(config);
    }

    private static void Announce() => OnExperienceChanged?.Invoke(GetCurrentLevel(), GetCurrentExperience());
}
