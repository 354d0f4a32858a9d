namespace Velmora.Core.Gameplay.Abilities;

/// <summary>The on-screen button of an ability, which shows its cooldown and cannot be pressed until that has run down.</summary>
public sealed class AbilityButton : Component
{
    [Authored] private bool _isPrimary;
    [Authored, Required] private Button _useAbilityButton = null!;

    // All three show the ability's icon; the mask is a dark radial fill over it.
    [Authored, Required] private Image _useAbilityButtonImage = null!;
    [Authored, Required] private Image _abilityIcon = null!;
    [Authored, Required] private Image _mask = null!;
    [Authored, Required] private Label _cooldownTextField = null!;

    private float _currentAbilityCooldown;
    private int? _shownSeconds;

    /// <summary>Tells whether it was the primary button.</summary>
    public static event Action<bool>? OnAbilityButtonClick;

    public Button Button => _useAbilityButton;

    /// <summary>Hides the button.</summary>
    public void Init() => SetActive(false);

    public void Init(AbilityConfig? config, ActiveAbility? ability)
    {
        if (config is null || ability is null)
        {
            Init();
            return;
        }
        SetActive(true);
        _abilityIcon.Sprite = _mask.Sprite = _useAbilityButtonImage.Sprite = config.Icon;
        _currentAbilityCooldown = ability.Cooldown;

        // Before its screen first opens, the button does not hear the controller's events yet.
        UpdateButton(ability.CurrentCooldown, ability.IsAvailable);
    }

    public void UpdateButton(float cooldown, bool isAvailable)
    {
        _useAbilityButton.Interactable = isAvailable;
        _cooldownTextField.SetActive(!isAvailable);
        _mask.Fill = Maths.ShareBetween(0f, _currentAbilityCooldown, cooldown);

        var seconds = Maths.Ceiling(cooldown);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        _cooldownTextField.Text = $"{seconds}";
    }

    public void OnUseAbilityButtonClick() => OnAbilityButtonClick?.Invoke(_isPrimary);

    protected override void OnCreated()
    {
        _useAbilityButton.SetListener(OnUseAbilityButtonClick);
        if (_isPrimary)
            AbilityController.OnPrimaryAbilityCooldownChanged += UpdateButton;
        else
            AbilityController.OnSecondaryAbilityCooldownChanged += UpdateButton;
    }
}
