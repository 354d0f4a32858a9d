namespace Velmora.Core.Weapons;

/// <summary>An explosive, thrown by the player or an enemy, that flies an arc and hurts everything in its blast for one step.</summary>
public class ThrowableProjectile : LaunchedDamageSource
{
    private const float ArcRise = 1.5f;

    /// <summary>World units per second along the arc.</summary>
    [Authored] public float Speed = 20f;

    /// <summary>The child that flies. The blast collider belongs on or below it.</summary>
    [Authored, Required] private SceneObject _projectile = null!;

    /// <summary>Holds the arc; it needs no points, and must not move with the flying child.</summary>
    [Authored, Required] private BezierPath _path = null!;

    [Authored] private PathEnd _endOfPathInstruction = PathEnd.Stop;

    /// <summary>The blast. Authored off.</summary>
    [Authored, Required] private Collider _exploseCollider = null!;

    /// <summary>The effect shown at the blast.</summary>
    [Authored] private VFXType _vfxType;

    private AudioHolder<WeaponSFXType>? _audioHolder;
    private float _distanceTravelled;
    private bool _isFlying;

    public void Init(Weapon weapon, Vector2 target, int damage, int vampirism, bool isCritical)
    {
        Init(target, damage, vampirism, isCritical);
        _audioHolder = weapon.AudioHolder;
        SetDamageMeterDataProvider(weapon);
    }

    public void Init(Vector2 target, int damage, int vampirism, bool isCritical)
    {
        Load(damage, vampirism, isCritical);
        StartThrowPath(target);
    }

    public void StartThrowPath(Vector2 target)
    {
        if (!_isFlying)
            _distanceTravelled = 0f;

        UpdateThrowPath(target);
        _isFlying = true;
    }

    public void UpdateThrowPath(Vector2 target) => _path.SetArc(Owner.Position2D, target, ArcRise);

    protected override void OnFrame()
    {
        if (!_isFlying)
            return;

        _distanceTravelled += Speed * Clock.Delta;
        _projectile.Position2D = _path.PointAt(_distanceTravelled, _endOfPathInstruction);
        _projectile.Rotation = _path.AngleAt(_distanceTravelled, _endOfPathInstruction);
        if (_distanceTravelled < _path.Length)
            return;

        _isFlying = false;
        Run(DestroyCoroutine());
    }

    protected virtual IEnumerator<Wait> DestroyCoroutine()
    {
        EngineLog.Info($"[Dynamite] Projectile Transform Position: {_projectile.Position}");
        VfxController.Instance.CreateEffect(_vfxType, _projectile.Position2D);
        _exploseCollider.Enabled = true;
        if (_audioHolder is not null)
            SoundFXManager.PlayClip(_audioHolder, WeaponSFXType.Explosion);

        yield return Wait.FixedStep;
        Owner.Destroy();
    }
}
