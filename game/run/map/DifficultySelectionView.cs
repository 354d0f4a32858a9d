/*
 * Keeps the button's icon and label in step with the selected difficulty. Enabling the component
 * reads the current value, and the change event redraws it after that. A tap only opens the popup;
 * the choice made there comes back through DifficultyController.
 */
namespace Velmora.UI.Map;

/// <summary>The map's button that shows the selected difficulty and opens the popup to change it.</summary>
public sealed class DifficultySelectionView : Component
{
    [Authored, Required] private Button _button = null!;
    [Authored, Required] private Label _buttonText = null!;
    [Authored, Required] private Image _difficultyIcon = null!;
    [Authored] private Sprite? _easySprite;
    [Authored] private Sprite? _mediumSprite;
    [Authored] private Sprite? _hardSprite;

    protected override void OnCreated()
    {
        _button.SetListener(() => PopupManager.OpenPopup(PopupType.DifficultyPopup));
        DifficultyController.OnDifficultyChanged += Show;
    }

    protected override void OnEnabled() => Show(DifficultyController.CurrentDifficulty);

    /// <summary>
    /// Easy is also the fallback for a value that is neither Medium nor Hard.
    /// </summary>
    private void Show(LevelDifficulty difficulty) => (_difficultyIcon.Sprite, _buttonText.Text) = difficulty switch
    {
        LevelDifficulty.Medium => (_mediumSprite, "Medium"),
        LevelDifficulty.Hard => (_hardSprite, "Hard"),
        _ => (_easySprite, "Easy"),
    };
}
