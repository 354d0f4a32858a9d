/*
 * Builds one page per world when the screen starts and shows a single page at a time. The arrow
 * buttons go through TurnTo, which ignores indices without a page, and then SetWorldView, which
 * swaps the pages and tells LevelController which world is current. Other popups take their world
 * from LevelController, so the page on view and that controller have to change together.
 */
namespace Velmora.UI.Screens;

/// <summary>The world map, where a run begins. It shows one world at a time.</summary>
public sealed class MapScreen : MainMenuScreen
{
    /// <summary>
    /// Keyed by the Index in each world's config, not by creation order. Two worlds with the same
    /// Index would make Add throw. Empty until OnStarted has run.
    /// </summary>
    private readonly Dictionary<int, WorldView> _worldViews = [];

    [Authored, Required] private Label _worldTextField = null!;
    [Authored, Required] private Button _settingsButton = null!;
    [Authored, Required] private Button _questButton = null!;
    [Authored, Required] private SceneObject _worldViewParent = null!;

    private int _currentWorldViewIndex;

    public static MapScreen Instance { get; private set; } = null!;

    public override ScreenType Type => ScreenType.Map;

    [Authored, Required] public Button PreviousWorldButton { get; private set; } = null!;
    [Authored, Required] public Button NextWorldButton { get; private set; } = null!;

    /// <summary>
    /// An unknown world, or a call before the pages are built, is logged and gives null. The level
    /// index is not checked here: WorldView indexes its list directly, so one out of range throws.
    /// </summary>
    public WorldViewLevelButton? GetLevelButton(int worldIndex, int levelIndex)
    {
        if (_worldViews.TryGetValue(worldIndex, out var view))
            return view.GetButton(levelIndex);

        EngineLog.Error($"WorldView with index {worldIndex} not found.");
        return null;
    }

    /// <summary>
    /// The index must have both a page and a world config. The dictionary lookup at the end throws
    /// for a missing page, by which time the other pages are hidden and the world is already set.
    /// </summary>
    public void SetWorldView(int worldIndex)
    {
        // Hides all pages, not just the current one, because at start-up none has yet been chosen
        // and several may be active.
        foreach (var view in _worldViews.Values)
            view.SetActive(false);

        _currentWorldViewIndex = worldIndex;
        LevelController.SetWorld(worldIndex);
        _worldTextField.Text = LevelController.GetWorldConfig(worldIndex).Name;
        _worldViews[worldIndex].SetActive(true);
    }

    public void OnPreviousWorldButtonClick() => TurnTo(_currentWorldViewIndex - 1);

    public void OnNextWorldButtonClick() => TurnTo(_currentWorldViewIndex + 1);

    public void OnSettingsButtonClick() => PopupManager.OpenPopup(PopupType.SettingsPopup);

    public void OnQuestButtonClick() => PopupManager.OpenPopup(PopupType.QuestPopup);

    public void OnDailyLoginButtonClick() => PopupManager.OpenPopup(PopupType.DailyLoginPopup);

    public void OnAchievementButtonClick() => PopupManager.OpenPopup(PopupType.AchievementPopup);

    protected override void OnCreated()
    {
        Instance ??= this;
        PreviousWorldButton.SetListener(OnPreviousWorldButtonClick);
        NextWorldButton.SetListener(OnNextWorldButtonClick);
        _settingsButton.SetListener(OnSettingsButtonClick);
        _questButton.SetListener(OnQuestButtonClick);
    }

    protected override void OnStarted() => InitWorldViews();

    private void InitWorldViews()
    {
        foreach (var world in LevelController.GetWorldConfigs().Values)
        {
            var view = Scene.Instantiate(world.WorldViewPrefab, _worldViewParent);
            view.Init(world);
            _worldViews.Add(world.Index, view);
        }

        // Needs a world with index 0, and has to wait until the loop has filled the dictionary.
        SetWorldView(0);
    }

    /// <summary>
    /// Makes the arrows stop at either end instead of wrapping round. With worlds 0 to 2, going on
    /// from 2 asks for 3 and going back from 0 asks for -1; neither has a page, so nothing changes.
    /// </summary>
    private void TurnTo(int worldIndex)
    {
        if (_worldViews.ContainsKey(worldIndex))
            SetWorldView(worldIndex);
    }
}
