/*
 * Fills the loadout tiles afresh on each opening and lets its buttons lead to the statistics, the
 * settings, the exit confirmation or back to the game. Listeners are set in OnCreated, while what
 * can change between openings is read in Open.
 */
namespace Velmora.UI.Screens;

/// <summary>Shows the run's loadout while the game stands still.</summary>
public sealed class PauseScreen : ScreenBase
{
    [Authored, Required] private Button _resumeGame = null!;
    [Authored, Required] private Button _statistics = null!;
    [Authored, Required] private Button _settings = null!;
    [Authored, Required] private Button _endGame = null!;
    [Authored, Required] private SceneObject _accessoryHolder = null!;

    /// <summary>One tile for each weapon slot, in slot order.</summary>
    [Authored, Required] private List<LoadoutItemIconDisplay> _weaponDisplays = [];

    /// <summary>Copied for each kind of accessory.</summary>
    [Authored, Required] private LoadoutItemIconDisplay _displayTemplate = null!;

    public override ScreenType Type => ScreenType.Pause;

    public override void Open()
    {
        base.Open();
        LoadoutTiles.Show(_weaponDisplays, _displayTemplate, _accessoryHolder);
        // Hidden until both teaching levels are won on Easy, and checked on each opening, as the
        // answer changes once they are.
        _endGame.SetActive(RunMenus.CanLeave);
    }

    protected override void OnCreated()
    {
        _resumeGame.SetListener(OnResumeGameButtonClick);
        _statistics.SetListener(RunMenus.OpenStatistics);
        _settings.SetListener(() => PopupManager.OpenPopup(PopupType.SettingsPopup));
        _endGame.SetListener(RunMenus.AskToLeave);
    }

    private static void OnResumeGameButtonClick()
    {
        // Resuming and switching screens are separate calls, and going back to play needs both.
        GameplayController.Instance.ResumeGame();
        ScreenManager.OpenScreen(ScreenType.Gameplay);
        SoundFXManager.PlayClip(UISFXType.UIClick);
    }
}
