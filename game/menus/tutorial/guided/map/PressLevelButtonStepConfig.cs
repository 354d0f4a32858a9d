namespace Velmora.Core.Tutorial.Config;

/// <summary>Has the player press a level on the map, which opens its overview or starts it outright.</summary>
public sealed class PressLevelButtonStepConfig : PressButtonStep
{
    [Authored] private int _worldIndex;
    [Authored] private int _levelIndex;

    /// <summary>Starts the level without its overview, and unlocks the HUD's currency counter and wave number.</summary>
    [Authored] private bool _forceStartLevel;

    public override (int WorldIndex, int LevelIndex)? PlayedLevel => (_worldIndex, _levelIndex);

    protected override void MaskButton()
    {
        var level = MapScreen.Instance.GetLevelButton(_worldIndex, _levelIndex)!;
        InputMask.SetMask(level.LevelButton, scale: 1.5f, isTinted: true, ignoreCallback: _forceStartLevel);
        if (!_forceStartLevel)
            AfterPressOpens(PopupType.LevelOverviewPopup, OnOverviewOpened);
    }

    protected override void OnPressed()
    {
        if (!_forceStartLevel)
            return;

        GameplayController.StartLevel(_worldIndex, _levelIndex, 0);
        SaveDataController.UnlockMicroChip();
        SaveDataController.UnlockWaveIndexText();
        DailyQuestsController.SetupQuests();
        ProceedTutorial();
    }

    private static void OnOverviewOpened()
    {
        Canvas.ForceLayout();
        ProceedTutorial();
    }
}
