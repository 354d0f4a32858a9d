namespace Velmora.Core.Gameplay.Entities;

/// <summary>The entity the user steers: it rolls, steals life, goes down at 0 health and may be revived.</summary>
public sealed class PlayerEntity : Entity
{
    private const float DodgeDuration = 0.5f;
    private const float KnockdownSeconds = 2f;
    private const float ReviveBlastRadius = 4f;
    private const float ReviveBlastForce = 3f;
    private const float RingFadeInSeconds = 0.2f;
    private const float RingFadeOutSeconds = 0.25f;
    private const int VampirismHeal = (int)StatGlobalConst.STAT_VAMPIRISM_REGEN_PERPROCK;

    /// <summary>Seconds. Only counted down: it is the dodge ability's cooldown that limits rolling.</summary>
    [Authored] private float _dodgeCooldown = 7f;

    /// <summary>The ring that spreads as a revive pushes enemies away.</summary>
    [Authored, Required] private WorldSprite _circleSprite = null!;

    private double _vampirismAvailableAt;
    private float _currentDodgeDuration;
    private (int Run, int Wave) _knockdown;

    public static event Action? OnPlayerKnocked;
    public static event Action? OnPlayerRevive;

    /// <summary>The player is down and takes no revive: the run is lost.</summary>
    public static event Action? OnPlayerDeath;

    /// <summary>The player is down; weapons and enemies hold still meanwhile.</summary>
    public static bool PlayerKnoked { get; private set; }

    public LoadoutProcessor LoadoutProcessor { get; private set; } = null!;
    public AccessoryProcessor AccessoryProcessor { get; private set; } = null!;
    public ExperienceProccessor ExperienceProcessor { get; private set; } = null!;
    [Authored] public WeaponProcessor WeaponProcessor { get; private set; } = null!;

    /// <summary>A debugging aid: every hit is ignored.</summary>
    public bool IsGod { get; set; }

    public bool InDodgeState { get; private set; }
    public float CurrentDodgeCooldown { get; private set; }
    public PlayerCollisionProcessor PlayerCollision => (PlayerCollisionProcessor)CollisionProcessor;

    public override void Init(EntityConfig config)
    {
        base.Init(config);
        if (LoadoutProcessor is null)
            LoadoutProcessor = new LoadoutProcessor(this);
        else
            LoadoutProcessor.ResetProcessor();
        AccessoryProcessor = new AccessoryProcessor(this);
        ExperienceProcessor = new ExperienceProccessor();

        StatsProcessor.Subscribe(StatType.MaxHealth, stat => HealthProcessor.OnMaxHealthStatChanged((int)stat.GetValue()));
        StatsProcessor.Subscribe(StatType.HealthRegeneration, stat => HealthProcessor.OnRegenerationStatChanged((int)stat.GetValue()));
        StatsProcessor.Subscribe(StatType.Luck, RarityProvider.OnLuckChanged);
        HealthProcessor.OnHealthChanged += OnHealthChanged;
    }

    /// <summary>Strips everything a run has added, and applies the equipped meta items for the next.</summary>
    public void ResetPlayer()
    {
        // A buff left over from the last run would be taken back from stats that never had it.
        EffectProcessor.RemoveAllEffects();
        HealthProcessor.ResetProcessor();
        WeaponProcessor.ResetProcessor();
        AccessoryProcessor.ResetProcessor();
        ExperienceProcessor.ResetProcessor();
        StatsProcessor.ResetProcessor();
        LoadoutProcessor.ResetProcessor();
        foreach (var bonus in MetaLoadoutController.GetLoadoutStatBonuses())
            StatsProcessor.Modify(bonus.Type, bonus.GetValue());
        HealthProcessor.ResetProcessor();
        _vampirismAvailableAt = 0;
        ReadGodMode();
    }

    /// <summary>Puts the player on their feet, at full health, for the next wave.</summary>
    public void Refresh()
    {
        HealthProcessor.ResetProcessor();
        _vampirismAvailableAt = 0;
        PlayerKnoked = false;
        PlayerCollision.InvulnerableDisables();
    }

    public void Dodge()
    {
        ((PlayerMovementProcessor)MovementProcessor).Roll();
        _currentDodgeDuration = DodgeDuration;
        InDodgeState = true;
        CurrentDodgeCooldown = _dodgeCooldown;
        CollisionProcessor.SwitchTriggerState(false);
    }

    public void OnDodgeFinished()
    {
        CollisionProcessor.SwitchTriggerState(true);
        InDodgeState = false;
        _currentDodgeDuration = 0f;
    }

    /// <summary>Rolls for life steal after a hit on an enemy.</summary>
    public void OnDamageDealt(IDamageSource? source)
    {
        if (source is null || !source.CanActivateVampirism() || Clock.RealTime < _vampirismAvailableAt || !HealthProcessor.IsAlive)
            return;
        var chance = GetStat(StatType.VampirismChance).GetValue() + source.GetVampirism();
        if (chance < 100f && chance <= Dice.Range(0, 101))
            return;
        HealthProcessor.HealHealth(VampirismHeal);
        DamageText.CreateVampirism(Position, VampirismHeal);
        _vampirismAvailableAt = Clock.RealTime + StatGlobalConst.STAT_VAMPIRISM_DELAY;
    }

    public void KnockdownPlayer()
    {
        if (PlayerKnoked)
            return;
        EngineLog.Info("[PlayerEntity] KnockdownPlayer");
        PlayerKnoked = true;
        Run(GoDown());
    }

    public void CheckIfRevivePossible()
    {
        var revivals = GetStat(StatType.PaidRevival);
        if (revivals.GetValue() <= 0f)
        {
            OnNoRevivesAvailable();
            return;
        }
        PopupManager.OpenPopup(PopupType.RevivePopup);
        revivals.ModifyValue(-1f);
    }

    public void OnNoRevivesAvailable()
    {
        EngineLog.Info("[PlayerEntity] OnNoRevivesAvailable");
        WeaponProcessor.ResetProcessor();
        OnPlayerDeath?.Invoke();
        var isIntroLevel = LevelKey.Current is { WorldIndex: 0, LevelIndex: 0 };
        if (!isIntroLevel)
            ScreenManager.OpenScreen(ScreenType.Death);
    }

    public void OnPlayerRevived() => Run(GetUp());

    public void KnockbackEnemies()
    {
        SpreadRing();
        foreach (var enemy in EntitiesController.Enemies)
        {
            var away = enemy.Owner.Position2D - Owner.Position2D;
            if (away.Length() <= ReviveBlastRadius)
                enemy.MovementProcessor?.ApplyKnockback(away, ReviveBlastForce);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        WeaponProcessor ??= Owner.Require<WeaponProcessor>();
        DebugSettingsManager.Subscribe(DebugSettingType.PlayerGodMode, () =>
        {
            EngineLog.Info("Invoking cfg callback");
            ReadGodMode();
        });
    }

    protected override void OnEnabled() => ReadGodMode();

    protected override void OnFixedStep()
    {
        if (CurrentDodgeCooldown > 0f)
            CurrentDodgeCooldown -= Clock.Delta;
        if (_currentDodgeDuration <= 0f)
            return;
        _currentDodgeDuration -= Clock.Delta;
        if (_currentDodgeDuration <= 0f)
            OnDodgeFinished();
    }

    private static void CloseScreens() => ScreenManager.OpenScreen(ScreenType.None, false, null, true);

    private void ReadGodMode() => IsGod = DebugSettingsManager.GetBool(DebugSettingType.PlayerGodMode);

    private void OnHealthChanged(int health)
    {
        if (health <= 0)
            KnockdownPlayer();
    }

    private IEnumerator<Wait> GoDown()
    {
        OnDodgeFinished();
        VisualsProcessor.SetAnimation(EntityAnimationType.Death, isLooping: false);
        CollisionProcessor.SwitchTriggerState(false);
        OnPlayerKnocked?.Invoke();
        CloseScreens();
        var knockdown = _knockdown = (LevelController.RunNumber, WaveController.CurrentWaveIndex);
        yield return Wait.Seconds(KnockdownSeconds);

        // A boss that died meanwhile has won the wave, and the van is on its way: there is nothing to pay for or to lose. Nor is
        // there in a run that was left or started again meanwhile.
        if (IsOn(knockdown))
            CheckIfRevivePossible();
    }

    private IEnumerator<Wait> GetUp()
    {
        // The fall of a run that has ended since has nothing to get up from.
        var knockdown = _knockdown;
        if (knockdown.Run != LevelController.RunNumber)
            yield break;

        CloseScreens();
        GameplayController.Instance.ResumeGame();
        VisualsProcessor.SetAnimation(EntityAnimationType.Revive, isLooping: false);
        yield return Wait.Seconds(VisualsProcessor.GetCurrentAnimationLength());

        // The next run has set the player on their feet, or will.
        if (knockdown.Run != LevelController.RunNumber)
            yield break;

        HealthProcessor.ResetProcessor();
        PlayerCollision.ReviveInvise();

        // A boss that finished dying meanwhile has won the wave: the outro goes on as it does, out of reach and without the HUD.
        if (IsOn(knockdown))
        {
            CollisionProcessor.SwitchTriggerState(true);
            ScreenManager.OpenScreen(ScreenType.Gameplay);
        }

        OnPlayerRevive?.Invoke();
        PlayerKnoked = false;
        KnockbackEnemies();
    }

    private static bool IsOn((int Run, int Wave) knockdown) =>
        (LevelController.RunNumber, WaveController.CurrentWaveIndex) == knockdown;

    private void SpreadRing()
    {
        _circleSprite.Owner.LocalScale = Vector3.Zero;
        _circleSprite.Owner.TweenScale(Vector3.One, RingFadeInSeconds + RingFadeOutSeconds).With(Ease.OutSine);
        _circleSprite.TweenAlpha(1f, RingFadeInSeconds).OnComplete(() => _circleSprite.TweenAlpha(0f, RingFadeOutSeconds));
    }
}
