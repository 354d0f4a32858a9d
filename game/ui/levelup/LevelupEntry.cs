namespace Velmora.UI.Screens;

/// <summary>A card that offers a bonus to one stat, larger the rarer the card.</summary>
public sealed class LevelupEntry : Component
{
    private const float HalfFlipSeconds = 0.8f;
    private const float ChosenScale = 1.2f;
    private const float GrowSeconds = 0.4f;
    private const float ShrinkSeconds = 0.5f;

    [Authored, Required] private Button _button = null!;
    [Authored, Required] private Label _statNameField = null!;

    /// <summary>The bonus, such as "+5" or "+10%".</summary>
    [Authored, Required] private Label _statImproveField = null!;

    /// <summary>The stat's value now and after the choice.</summary>
    [Authored, Required] private Label _newStatResultField = null!;
    [Authored, Required] private Image _statUpImage = null!;

    // Both are framed in the card's rarity: the icon and the whole face.
    [Authored, Required] private Image _statBackground = null!;
    [Authored, Required] private Image _statBackgroundMain = null!;

    /// <summary>The card's face.</summary>
    [Authored, Required] private SceneObject _mainHolder = null!;
    [Authored, Required] private SceneObject _backHolder = null!;

    private StatType _type;
    private int _upgradeValue;
    private Tween? _flip;

    public event Action? OnLevelupChosen;

    /// <summary>A percentage is rounded up, and a flat value down.</summary>
    public static int CalculateStatUpgradeValue(Stat currentStat, StatScalingAttribute attribute) =>
        (int)(attribute.ValueType == ValueType.Percent ? MathF.Ceiling(currentStat.GetValue() / 100f * attribute.Value) : attribute.Value);

    /// <summary>Draws the card's rarity, lays it face down and forgets its subscribers.</summary>
    public void Init(StatConfig config)
    {
        var stat = EntitiesController.Player.GetStat(config.Type);
        var rarity = RarityProvider.GetPostwaveItemRarity();
        var attribute = config.GetScalingAttribute(rarity);
        _type = config.Type;
        _upgradeValue = CalculateStatUpgradeValue(stat, attribute);
        _statBackground.Sprite = _statBackgroundMain.Sprite = RarityProvider.GetRaritySprite(rarity);
        _button.SetListener(OnStatUpgrade);

        var unit = attribute.ValueType == ValueType.Percent ? "%" : "";
        UpdateInfo(config.Name, stat.GetValue(), _upgradeValue, config.GetIcon(), $"+{attribute.Value}{unit}");
        ResetEntry();
        OnLevelupChosen = null;
    }

    public void UpdateInfo(string nameStat, float currentStat, float statUpgrade, Sprite? sprite, string statImproveField)
    {
        _statNameField.Text = nameStat;
        _statImproveField.Text = statImproveField;
        _newStatResultField.Text = $"{currentStat} > {currentStat + statUpgrade}";
        _statUpImage.Sprite = sprite;
    }

    public void ResetEntry()
    {
        _flip?.Kill();
        CardFaces.LayFaceDown(_mainHolder, _backHolder);
    }

    /// <summary>Turns the card over; it can be chosen once it lies face up.</summary>
    public void RevealAnimation()
    {
        _button.Enabled = false;
        _flip = Tween.Sequence().ThenFlip(_backHolder, _mainHolder, HalfFlipSeconds).Call(() => _button.Enabled = true);
    }

    public void OnStatUpgrade()
    {
        // The cards stay in sight for a moment after the last point is spent.
        var player = EntitiesController.Player;
        if (player.ExperienceProcessor.LevelUpPoints <= 0)
            return;

        SoundFXManager.PlayClip(UISFXType.OnlvlUPEntryClick);
        player.StatsProcessor.Modify(_type, _upgradeValue);
        Tween.Sequence().Then(Owner.TweenScale(ChosenScale, GrowSeconds)).Then(Owner.TweenScale(1f, ShrinkSeconds));
        OnLevelupChosen?.Invoke();
    }

    protected override void OnDisabled() => ResetEntry();
}
