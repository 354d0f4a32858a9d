/*
 * Offers three difficulties and marks the one in force. The choice itself is held by
 * DifficultyController; this popup only reads it when opening and writes it when a button is
 * pressed. Choosing also refreshes the level overview and closes the popup.
 */
namespace Velmora.UI.Popups;

/// <summary>Lets the player choose the difficulty of every level.</summary>
public sealed class DifficultyPopup : PopupBase
{
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private Button _easyButton = null!;
    [Authored, Required] private Button _mediumButton = null!;
    [Authored, Required] private Button _hardButton = null!;
    [Authored, Required] private SceneObject _easyCheckmark = null!;
    [Authored, Required] private SceneObject _mediumCheckmark = null!;
    [Authored, Required] private SceneObject _hardCheckmark = null!;

    public override PopupType Type => PopupType.DifficultyPopup;

    /// <summary>
    /// The checkmarks are set anew at each opening, before the popup is shown. SetDifficulty can
    /// therefore leave them alone, as it closes the popup.
    /// </summary>
    public override PopupBase Open()
    {
        UpdateVisual();
        return base.Open();
    }

    public void SetDifficulty(LevelDifficulty difficulty)
    {
        DifficultyController.SetDifficulty(difficulty);
        // Must follow the change above, because the overview reads the current difficulty again to
        // rebuild its rewards. Its instance is null if it was never opened.
        LevelOverviewPopup.Instance?.UpdateRewards();
        Close();
    }

    public void OnCloseButtonPressed() => Close();

    protected override void OnCreated()
    {
        _closeButton.SetListener(OnCloseButtonPressed);
        _easyButton.SetListener(() => SetDifficulty(LevelDifficulty.Easy));
        _mediumButton.SetListener(() => SetDifficulty(LevelDifficulty.Medium));
        _hardButton.SetListener(() => SetDifficulty(LevelDifficulty.Hard));
    }

    private void UpdateVisual()
    {
        var selected = DifficultyController.CurrentDifficulty;
        _easyCheckmark.SetActive(selected == LevelDifficulty.Easy);
        _mediumCheckmark.SetActive(selected == LevelDifficulty.Medium);
        _hardCheckmark.SetActive(selected == LevelDifficulty.Hard);
    }
}
