/*
 * Lays out the rewards of a finished run and wires the buttons that the death and level-end
 * screens share. Open restarts the music and calls UpdateRewards, which first clears the old tiles
 * through ResetDisplays and then adds new ones through ShowRewards. A subclass can extend these
 * two steps by overriding them and calling the base.
 */
namespace Velmora.UI.Screens;

/// <summary>The end of a run, won or lost: what it has earned, and the way back to the map.</summary>
public abstract class RunEndScreen : ScreenBase
{
    [Authored, Required] private SceneObject _rewardHolder = null!;
    [Authored, Required] private ItemIconDisplay _itemDisplayTemplate = null!;
    [Authored, Required] private Button _inventoryButton = null!;
    [Authored, Required] private Button _exitButton = null!;
    [Authored, Required] private Button _statisticsButton = null!;

    public override MusicType MusicType => MusicType.MainMenu;

    public override void Open()
    {
        base.Open();

        // The menu music, which starts next, plays from its beginning.
        MusicManager.ResetSources();
        UpdateRewards();
    }

    public void UpdateRewards()
    {
        ResetDisplays();
        // Null and an empty list both count as no rewards: the displays stay cleared, and
        // ShowRewards is not called, nor is what a subclass adds to it.
        if (RewardsController.CurrentRewards is { Count: > 0 } countables)
            ShowRewards(countables);
        else
            EngineLog.Warning($"[{GetType().Name}] No rewards to show");
    }

    protected override void OnCreated()
    {
        _exitButton.SetListener(OnExitButtonClick);
        _statisticsButton.SetListener(RunMenus.OpenStatistics);
        _inventoryButton.SetListener(() => PopupManager.OpenPopup(PopupType.InventoryPopup));
    }

    protected virtual void OnExitButtonClick() => GameplayController.Instance.ExitToMainMenu();

    protected virtual void ResetDisplays() => _rewardHolder.DestroyChildren();

    protected virtual void ShowRewards(List<CountableItem> countables)
    {
        foreach (var (type, amount) in countables)
            AddTile(_rewardHolder).Init(CountableFactory.GetCountableConfig(type)?.Icon, ItemRarity.Default, $"{amount}", "");

        // Item rewards may be null, which adds no tiles.
        foreach (var item in RewardsController.CurrentItemRewards ?? [])
            AddTile(_rewardHolder).Init(item);
    }

    protected ItemIconDisplay AddTile(SceneObject holder) => Scene.Instantiate(_itemDisplayTemplate, holder);
}
