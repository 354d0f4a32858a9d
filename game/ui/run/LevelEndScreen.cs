namespace Velmora.UI.Screens;

/// <summary>Ends a run that was won, with its kills and the items that it has unlocked.</summary>
public sealed class LevelEndScreen : RunEndScreen
{
    [Authored, Required] private Label _killCounterText = null!;
    [Authored, Required] private SceneObject _unlocksHolder = null!;

    /// <summary>The heading and frame around the unlocked items; shown only when there are any.</summary>
    [Authored, Required] private SceneObject _unlocksSection = null!;

    public override ScreenType Type => ScreenType.LevelEnd;

    public override void Open()
    {
        base.Open();
        _killCounterText.Text = $"{EntitiesController.LevelKillCount}";
    }

    protected override void OnExitButtonClick()
    {
        base.OnExitButtonClick();
        SoundFXManager.PlayClip(UISFXType.UIClickNegative);
    }

    protected override void ResetDisplays()
    {
        base.ResetDisplays();
        _unlocksHolder.DestroyChildren();
        _unlocksSection.SetActive(false);
    }

    protected override void ShowRewards(List<CountableItem> countables)
    {
        base.ShowRewards(countables);
        foreach (var item in LevelController.CurrentLevelConfig.Unlocks.Where(SaveDataController.IsItemUnlocked))
        {
            _unlocksSection.SetActive(true);
            AddTile(_unlocksHolder).Init(item);
        }
    }
}
