namespace Velmora.Core.Weapons;

/// <summary>
/// A laid trap. Once armed it goes off under the first enemy; armed or not, it does when the wave is won or the level left.
/// </summary>
public abstract class TrapProjectile : LaunchedDamageSource, ITriggerZone
{
    /// <summary>Seconds for which a trap that has gone off hurts.</summary>
    protected const float BlastTime = 0.1f;

    /// <summary>The area that hurts. Authored off.</summary>
    [Authored, Required] private Collider _exploseCollider = null!;

    /// <summary>The area in which an enemy sets the trap off. Authored off, on the trap's own object.</summary>
    [Authored, Required] private Collider _mineTriggerZone = null!;

    /// <summary>Seconds from being laid to being armed.</summary>
    [Authored] private float _timeToActivateMine = 1.5f;

    private AudioHolder<WeaponSFXType>? _audioHolder;

    public virtual void Init(Weapon weapon, int damage, int vampirism, bool isCritical)
    {
        LevelController.OnLevelQuit += OnWaveEnd;
        WaveController.OnWaveCompleted += OnWaveEnd;
        LevelController.OnLevelStarted += Remove;
        Load(damage, vampirism, isCritical);
        SetDamageMeterDataProvider(weapon);
        _audioHolder = weapon.AudioHolder;
        Run(Arm());
        SoundFXManager.PlayClip(_audioHolder, WeaponSFXType.TrapActivate);
    }

    public void OnEnter(Entity entity) => OnSteppedOnMine();

    public void OnStay(Entity entity)
    {
    }

    public void OnExit(Entity entity)
    {
    }

    protected abstract void ActivateTrap();

    protected virtual void OnSteppedOnMine() => ActivateTrap();

    protected virtual void OnWaveEnd() => ActivateTrap();

    protected virtual void OnPlanted()
    {
        _mineTriggerZone.Enabled = true;
        EngineLog.Info("[MineProjectile] Mine TriggerZone Activate");
    }

    protected override void OnDestroyed()
    {
        LevelController.OnLevelQuit -= OnWaveEnd;
        WaveController.OnWaveCompleted -= OnWaveEnd;
        LevelController.OnLevelStarted -= Remove;
    }

    protected void StartBlast()
    {
        _exploseCollider.Enabled = true;
        SoundFXManager.PlayClip(_audioHolder, WeaponSFXType.TrapTrigger);
    }

    protected void EndBlast() => _exploseCollider.Enabled = false;

    protected void Remove() => Owner.Destroy();

    private IEnumerator<Wait> Arm()
    {
        yield return Wait.Seconds(_timeToActivateMine);
        OnPlanted();
    }
}
