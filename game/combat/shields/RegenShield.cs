namespace Velmora.Core.Gameplay.Combat;

/// <summary>The player's shield: it absorbs one hit and comes back after a delay.</summary>
/// <remarks>It leaves the player's trigger on, because that is also what opens chests and enters zones.</remarks>
public sealed class RegenShield : Component, IContactListener
{
    /// <summary>A child with the picture and a collider that encloses the player's trigger; it is off while recharging.</summary>
    [Authored, Required] private SceneObject _shield = null!;

    /// <summary>Seconds of recharging. They do not pass while the player is switched off between waves.</summary>
    [Authored] private int _shieldDelay = 20;

    private PlayerEntity _player = null!;
    private float _rechargeSecondsLeft;

    public bool IsUp { get; private set; }

    public void Init(PlayerEntity player)
    {
        _player = player;
        ActivateShield();
    }

    public void ActivateShield() => SetUp(true);

    /// <summary>Only a source on the touching object itself takes the shield down, not one on its parents.</summary>
    void IContactListener.OnContactEnter(Collider other)
    {
        EngineLog.Info(other.Owner.Name);
        if (!IsUp || other.Owner.Layer != CombatLayers.EnemyDamageSource || other.Get<IDamageSource>() is not { } source)
            return;
        source.OnDamageDealt(_player);
        SetUp(false);
        EngineLog.Info("Starting cooldown...");
        EngineLog.Info($"Cooldown started for {_shieldDelay} seconds.");
        _rechargeSecondsLeft = _shieldDelay;
    }

    protected override void OnStarted() => Init(EntitiesController.Player);

    protected override void OnFrame()
    {
        if (IsUp)
            return;
        _rechargeSecondsLeft -= Clock.Delta;
        if (_rechargeSecondsLeft <= 0f)
            ActivateShield();
    }

    protected override void OnDestroyed() => SetUp(false);

    private void SetUp(bool isUp)
    {
        if (isUp == IsUp)
            return;
        IsUp = isUp;
        _player.PlayerCollision.RaisedShields += isUp ? 1 : -1;
        _shield.SetActive(isUp);
    }
}
