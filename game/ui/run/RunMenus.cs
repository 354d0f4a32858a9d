namespace Velmora.UI.Screens;

/// <summary>What the screens of a run have in common: the statistics, and the way out.</summary>
internal static class RunMenus
{
    /// <summary>A run cannot be left until the two levels that teach the game are won.</summary>
    public static bool CanLeave =>
        SaveDataController.IsLevelCompleted(0, 0, LevelDifficulty.Easy) && SaveDataController.IsLevelCompleted(0, 1, LevelDifficulty.Easy);

    public static void OpenStatistics() => (PopupManager.OpenPopup(PopupType.StatisticsPopup) as StatisticsPopup)?.Init(isInGame: true);

    public static void AskToLeave()
    {
        PopupManager.OpenPopup(PopupType.ExitConfirmationPopup);
        SoundFXManager.PlayClip(UISFXType.UIClickNegative);
    }
}
