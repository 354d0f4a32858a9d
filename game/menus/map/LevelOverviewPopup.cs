namespace Velmora.UI.Popups;

/// <summary>Shows what a level pays and unlocks on the selected difficulty, and starts it or its recon.</summary>
public sealed class LevelOverviewPopup : PopupBase
{
    [Authored, Required] private Label _headerText = null!;
    [Authored, Required] private Button _reconButton = null!;

    /// <summary>The recon caption. Its text is authored with the popup, which never writes it.</summary>
#pragma warning disable CS0414
    [Authored, Required] private Label _reconText = null!;
#pragma warning restore CS0414
    [Authored, Required] private ItemIconDisplay _iconTemplate = null!;

    /// <summary>Holds the icons of the rewards and of the scrap.</summary>
    [Authored, Required] private SceneObject _scrapHolder = null!;

    private int _levelIndex;

    /// <summary>Null until the popup has been opened once.</summary>
    public static LevelOverviewPopup Instance { get; private set; } = null!;

    public override PopupType Type => PopupType.LevelOverviewPopup;

    [Authored, Required] public Button StartButton { get; private set; } = null!;

    /// <summary>Holds the icons of the items that the level unlocks.</summary>
    [Authored, Required] public SceneObject IconsHolder { get; private set; } = null!;

    public Button GetStartButton() => StartButton;

    public Button GetReconButton() => _reconButton;

    public void Init(LevelConfig levelConfig)
    {
        _levelIndex = levelConfig.LevelIndex;
        _headerText.Text = $"Level {_levelIndex + 1}";
        IconsHolder.DestroyChildren();
        _scrapHolder.DestroyChildren();
        ShowRewards(levelConfig);
    }

    /// <summary>Follows a change of difficulty. The map may since have turned to a world that lacks the level shown last.</summary>
    public void UpdateRewards()
    {
        if (LevelController.CurrentWorldConfig.LevelConfigs.ElementAtOrDefault(_levelIndex) is { } level)
            Init(level);
    }

    public void OnStartButtonPress()
    {
        GameplayController.StartLevel(LevelController.CurrentWorldIndex, _levelIndex, 0);
        Close();
    }

    public void OnReconButtonPress()
    {
        var key = new LevelKey(LevelController.CurrentWorldIndex, _levelIndex, DifficultyController.CurrentDifficulty);
        (PopupManager.OpenPopup(PopupType.ReconPopup) as ReconPopup)?.Init(key);
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        StartButton.SetListener(OnStartButtonPress);
        _reconButton.SetListener(OnReconButtonPress);
    }

    private void ShowRewards(LevelConfig level)
    {
        var difficulty = DifficultyController.CurrentDifficulty;
        var isCollected = SaveDataController.IsLevelCompleted(LevelController.CurrentWorldIndex, _levelIndex, difficulty);
        foreach (var reward in level.GetRewardsByDifficulty())
            AddIcon(_scrapHolder, icon => icon.Init(reward, false));

        var anyScrap = CountableFactory.GetCountableConfig(CountableItemType.None)?.Icon;
        AddIcon(_scrapHolder, icon => icon.Init(anyScrap, ItemRarity.Default, $"{level.GetScrapByDifficulty()}", ""));
        foreach (var item in level.Unlocks)
            AddIcon(IconsHolder, icon => icon.Init(item));

        void AddIcon(SceneObject holder, Action<ItemIconDisplay> fill)
        {
            var icon = Scene.Instantiate(_iconTemplate, holder);
            fill(icon);
            icon.OnPicked(isCollected);
        }
    }
}
