namespace Velmora.UI.Map;

/// <summary>One level on the map: its number, and whether it is locked or completed on the selected difficulty.</summary>
public sealed class WorldViewLevelButton : Component
{
    private const int OwnLevel = -1;

    [Authored, Required] private Label _levelIndexTextField = null!;
    [Authored, Required] private Button _levelButton = null!;

    /// <summary>Shown once the level is completed.</summary>
    [Authored, Required] private SceneObject _completeIndicator = null!;

    /// <summary>Shown while the level is open.</summary>
    [Authored, Required] private Image _buttonImage = null!;

    /// <summary>Shown while the level is locked.</summary>
    [Authored, Required] private Image _lockImage = null!;

    /// <summary>Index of another level whose overview the button opens, or -1 for its own.</summary>
    [Authored] private int _fakeLevelIndex = OwnLevel;

    private int _worldIndex;
    private int _levelIndex;

    public Button LevelButton => _levelButton;

    public void Init(int worldIndex, LevelConfig levelConfig)
    {
        _worldIndex = worldIndex;
        _levelIndex = levelConfig.LevelIndex;
        _levelIndexTextField.Text = $"{_levelIndex + 1}";
        UpdateButtonVisual();
    }

    public void UpdateButtonVisual()
    {
        var difficulty = DifficultyController.CurrentDifficulty;
        var isUnlocked = SaveDataController.IsLevelUnlocked(LevelController.GetLevelConfig(_worldIndex, _levelIndex), difficulty);
        var isCompleted = SaveDataController.IsLevelCompleted(_worldIndex, _levelIndex, difficulty);
        _levelButton.Interactable = isUnlocked;
        _buttonImage.SetActive(isUnlocked);
        _lockImage.SetActive(!isUnlocked);
        _completeIndicator.SetActive(isCompleted);
    }

    public void OnLevelButtonTap()
    {
        // The overview starts its level in the selected world, which a run started elsewhere may have changed since the map turned
        // to this one.
        LevelController.SetWorld(_worldIndex);
        var levelIndex = _fakeLevelIndex == OwnLevel ? _levelIndex : _fakeLevelIndex;
        var level = LevelController.GetLevelConfig(_worldIndex, levelIndex);
        (PopupManager.OpenPopup(PopupType.LevelOverviewPopup) as LevelOverviewPopup)?.Init(level);
    }

    protected override void OnCreated()
    {
        _levelButton.SetListener(OnLevelButtonTap);
        LevelController.OnLevelCompleted += UpdateButtonVisual;
        LevelController.OnLevelQuit += UpdateButtonVisual;
        DifficultyController.OnDifficultyChanged += OnDifficultyChanged;
    }

    protected override void OnDestroyed()
    {
        LevelController.OnLevelCompleted -= UpdateButtonVisual;
        LevelController.OnLevelQuit -= UpdateButtonVisual;
        DifficultyController.OnDifficultyChanged -= OnDifficultyChanged;
    }

    private void OnDifficultyChanged(LevelDifficulty difficulty) => UpdateButtonVisual();
}
