namespace Velmora.Core.Weapons;

/// <summary>Projects a stream, such as a flame, that stretches to the target. Each attack hits everything in it once.</summary>
public sealed class SpecialWeapon : Weapon
{
    private const float LiveShareOfInterval = 0.95f;
    private const float Overreach = 1f;
    private const float StretchTime = 1f;

    /// <summary>The stream. Its start speed is set to the stream's length.</summary>
    [Authored, Required] private ParticleEmitter _particleSystem = null!;

    /// <summary>The collider of the hitbox, which is stretched along its x axis.</summary>
    [Authored, Required] private BoxCollider _weaponCollider = null!;

    /// <summary>The shortest stream, in world units.</summary>
    [Authored] private float _minDistance = 2.5f;

    private float _liveTimeLeft;

    protected override void OnCreated() => _weaponCollider.Enabled = false;

    protected override void OnDisabled()
    {
        _liveTimeLeft = 0f;
        _weaponCollider.Enabled = false;
        IsAttacking = false;
    }

    protected override void OnFrame()
    {
        _liveTimeLeft -= Clock.Delta;
        base.OnFrame();
        if (_liveTimeLeft <= 0f)
            Rest();

        SetVisual(IsAttacking);
    }

    protected override void RotateWeapon()
    {
        if (IsTargetAvailable)
            base.RotateWeapon();
    }

    protected override void Attack()
    {
        base.Attack();
        Fire();
    }

    private void Fire()
    {
        PlaySound(WeaponSFXType.Shoot);
        var distance = DistanceToTarget;
        UpdateColliderSize(MathF.Max(_minDistance, distance));
        UpdateParticleSystem(MathF.Max(_minDistance, distance + Overreach));

        // Enemies are hit only as a contact begins, and with enough attack speed the last one has not ended yet.
        _weaponCollider.Enabled = false;
        _weaponCollider.Enabled = true;
        _liveTimeLeft = GetStat(WeaponStatType.AttackInterval) / 1000f * LiveShareOfInterval;
    }

    // The stream stays visible between two attacks on the same crowd.
    private void Rest()
    {
        _weaponCollider.Enabled = false;
        IsAttacking = IsAttacking && CanFight && IsTargetInRange();
    }

    private void SetVisual(bool isVisible)
    {
        if (_particleSystem.IsPlaying == isVisible)
            return;

        if (isVisible)
            _particleSystem.Play();
        else
            _particleSystem.Stop();
    }

    private void UpdateColliderSize(float length)
    {
        var box = _weaponCollider;
        Tween.Sequence()
            .Then(Tween.Value(() => box.Size.X, x => box.Size = box.Size with { X = x }, length + Overreach, StretchTime))
            .Then(Tween.Value(() => box.Offset.X, x => box.Offset = box.Offset with { X = x }, length / 2f, StretchTime))
            .For(box);
    }

    private void UpdateParticleSystem(float length)
    {
        EngineLog.Info($"distanceToTarget {length}");
        _particleSystem.StartSpeed = length;
    }
}
