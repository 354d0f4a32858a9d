/*
 * Runs the primary and secondary ability of a level and keeps their buttons informed.
 * OnLevelStarted creates both abilities and binds them to their buttons; OnFrame then updates the
 * unlocked ones while ShouldUpdate is set and a game is in progress. Wave start and player revival
 * set that flag, and wave end clears it. Cooldowns reach the buttons through static events, and
 * presses come back through a static event of AbilityButton. The unlock flags are copies of the
 * tutorial's state, refreshed only when a button is bound.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Owns the run's two abilities: makes them at level start, cools them down during waves, and uses them on a press.</summary>
/// <remarks>It must be on an object that is active from the start, or it misses the first level's start.</remarks>
public sealed class AbilityController : Component
{
    [Authored] private AbilityButton? _primaryAbiltiiyButton;
    [Authored] private AbilityButton? _secondaryAbilityButon;

    /// <summary>
    /// Null when no usable configuration was found or creation failed; the code below accepts that
    /// and leaves the slot without an ability.
    /// </summary>
    private ActiveAbility? _primaryAbility;
    private ActiveAbility? _secondaryAbility;

    // Until the tutorial unlocks a button it stays hidden, and its ability does not cool down.
    private bool _isMainAbilityAvailable;
    private bool _isSecondaryAbilityAvailable;

    /// <summary>The seconds left, and whether the ability is ready.</summary>
    public static event Action<float, bool>? OnPrimaryAbilityCooldownChanged;

    public static event Action<float, bool>? OnSecondaryAbilityCooldownChanged;

    /// <summary>The id of the ability's configuration. Raised for every press, even one that did nothing.</summary>
    public static event Action<string>? OnAbilityButtonUsed;

    /// <summary>
    /// Raised after OnAbilityButtonUsed, and only if the slot holds an ability.
    /// </summary>
    public static event Action? OnPrimaryAbilityButtonPressed;
    public static event Action? OnSecondaryAbilityButtonPressed;

    public static AbilityController Instance { get; private set; } = null!;

    public AbilityButton? PrimaryAbiltiiyButton => _primaryAbiltiiyButton;
    public AbilityButton? SecondaryAbiltiiyButton => _secondaryAbilityButon;

    /// <summary>Cooldowns run only while this is set: during a wave.</summary>
    public bool ShouldUpdate { get; set; }

    /// <summary>
    /// Reports at once, so the buttons unlock even between waves, when OnFrame sends nothing.
    /// </summary>
    public void RefreshAbilities()
    {
        _secondaryAbility?.RefreshAbility();
        _primaryAbility?.RefreshAbility();
        ReportCooldowns();
    }

    /// <summary>Follows a change of the tutorial's unlock flag.</summary>
    public void UpdatePrimaryAbilityVisual()
    {
        if (_primaryAbiltiiyButton is null)
            return;
        BindPrimary();
        // Can only switch updating on: an unlock starts the cooldown without waiting for the next
        // wave, while a locked ability leaves the flag as it was.
        ShouldUpdate |= _isMainAbilityAvailable;
    }

    /// <summary>Follows a change of the tutorial's unlock flag.</summary>
    public void UpdateSecondaryAbilityVisual()
    {
        if (_secondaryAbilityButon is null)
            return;
        BindSecondary();
        ShouldUpdate |= _isSecondaryAbilityAvailable;
    }

    /// <summary>
    /// Pulses the button's alpha and scale together. Tweens on its object are ended even if it
    /// turns out to be inactive, but only an active button starts to blink.
    /// </summary>
    public void StartBlinkingAbilityButton(AbilityButton? button, int blinkCount, float scaleFactor = 1.1f, float duration = 0.5f)
    {
        if (button is null)
        {
            EngineLog.Warning("AbilityButton is null. Cannot start blinking.");
            return;
        }
        var face = button.Owner;
        Tween.KillAll(face);
        if (!face.IsActive)
            return;
        var group = face.Get<Group>() ?? face.Add<Group>();
        // A back-and-forth loop can finish at its far end, which would leave the button invisible,
        // so completion restores full alpha.
        group.TweenAlpha(0f, duration).With(Ease.InOutQuad).Looping(blinkCount, yoyo: true).OnComplete(() => group.Alpha = 1f);
        face.TweenScale(new Vector3(scaleFactor), duration).With(Ease.InOutQuad).Looping(blinkCount, yoyo: true)
            .OnComplete(() => face.LocalScale = Vector3.One);
    }

    public void StopBlinkingAbilityButton(AbilityButton? button)
    {
        if (button is null)
        {
            EngineLog.Warning("AbilityButton is null. Cannot stop blinking. ");
            return;
        }
        Tween.KillAll(button.Owner);
        // Scale and alpha are reset here by hand, since a blink cut short may stop at any value.
        // The scale comes first because a button without a Group returns early.
        button.Owner.LocalScale = Vector3.One;
        if (button.Get<Group>() is not { } group)
            return;
        Tween.KillAll(group);
        group.Alpha = 1f;
    }

    protected override void OnCreated()
    {
        // The first instance created stays the shared one.
        Instance ??= this;
        LevelController.OnLevelStarted += OnLevelStarted;
        WaveController.OnWaveStarted += () => ShouldUpdate = true;
        WaveController.OnWaveEnd += () => ShouldUpdate = false;
        PlayerEntity.OnPlayerRevive += () => ShouldUpdate = true;
        AbilityButton.OnAbilityButtonClick += OnAbilityButtonClick;
    }

    protected override void OnFrame()
    {
        if (!ShouldUpdate || !GameplayController.IsGameInProgress)
            return;
        // A locked ability gets no update, so its cooldown stands still until the tutorial unlocks
        // it.
        if (_isSecondaryAbilityAvailable)
            _secondaryAbility?.OnUpdate();
        if (_isMainAbilityAvailable)
            _primaryAbility?.OnUpdate();
        ReportCooldowns();
    }

    private static ActiveAbility? CreatePrimary()
    {
        // The type test also rejects null, so a missing configuration and one of another kind both
        // end in the warning.
        if (AbilityConfigUtility.GetPrimaryAbiltityConfig() is ActiveAbilityConfig config)
            return TryCreate(config, ItemRarity.Default);
        EngineLog.Warning("PrimaryConfig is null. Could not create primary ability.");
        return null;
    }

    private static ActiveAbility? CreateSecondary()
    {
        if (MetaLoadoutController.GetEquippedAbility() is not { } item)
        {
            EngineLog.Warning("SecondaryDTO is null. Could not load secondary ability configuration.");
            return null;
        }
        // Unlike the primary, which uses the default rarity, this ability takes the rarity of the
        // equipped item.
        if (ItemFactory.GetConfigByID(item.ConfigID, ItemType.Ability) is AbilityConfig config)
            return TryCreate(config, item.Rarity);
        EngineLog.Warning("Config is null for the secondary ability. Could not create secondary ability.");
        return null;
    }

    /// <summary>A broken definition costs the run its ability, not its start.</summary>
    private static ActiveAbility? TryCreate(AbilityConfig config, ItemRarity rarity)
    {
        ActiveAbility? ability = null;
        // The result is assigned inside the guarded call, so it stays null if Create throws or
        // returns something other than an ActiveAbility.
        Guard.Run(() => ability = AbilityFactory.Create(config, (int)rarity) as ActiveAbility);
        return ability;
    }

    /// <summary>
    /// A locked slot hides its button. An unlocked slot with a null ability passes two nulls to
    /// Init, which hides it as well.
    /// </summary>
    private static void Bind(AbilityButton? button, string buttonName, ActiveAbility? ability, bool isUnlocked)
    {
        if (button is null)
            EngineLog.Warning($"{buttonName} is null. Init() cannot be called{(isUnlocked ? " with parameters" : "")}.");
        else if (isUnlocked)
            button.Init(ability?.Config, ability);
        else
            button.Init();
    }

    private void OnLevelStarted()
    {
        // Each ability must exist before its binding, which hands the field to the button.
        _primaryAbility = CreatePrimary();
        BindPrimary();
        _secondaryAbility = CreateSecondary();
        BindSecondary();
        // Clears what the previous level may have left set, so cooldowns wait for a wave to start.
        ShouldUpdate = false;
        ReportCooldowns();
    }

    private void BindPrimary()
    {
        _isMainAbilityAvailable = TutorialManager.IsMainAbilityUnlocked;
        Bind(_primaryAbiltiiyButton, nameof(_primaryAbiltiiyButton), _primaryAbility, _isMainAbilityAvailable);
    }

    private void BindSecondary()
    {
        _isSecondaryAbilityAvailable = TutorialManager.IsSecondAbilityUnlocked;
        Bind(_secondaryAbilityButon, nameof(_secondaryAbilityButon), _secondaryAbility, _isSecondaryAbilityAvailable);
    }

    /// <summary>
    /// An empty slot reports nothing, so its listeners keep their last state.
    /// </summary>
    private void ReportCooldowns()
    {
        if (_secondaryAbility is { } secondary)
            OnSecondaryAbilityCooldownChanged?.Invoke(secondary.CurrentCooldown, secondary.IsAvailable);
        if (_primaryAbility is { } primary)
            OnPrimaryAbilityCooldownChanged?.Invoke(primary.CurrentCooldown, primary.IsAvailable);
    }

    private void OnAbilityButtonClick(bool isPrimary)
    {
        // A press on an empty slot ends here and raises none of the events below.
        if ((isPrimary ? _primaryAbility : _secondaryAbility) is not { } ability)
            return;
        ability.OnUse();

        // The button locks at once, also while nothing is ticking.
        ReportCooldowns();
        OnAbilityButtonUsed?.Invoke(ability.Config.ID);
        (isPrimary ? OnPrimaryAbilityButtonPressed : OnSecondaryAbilityButtonPressed)?.Invoke();
    }
}
