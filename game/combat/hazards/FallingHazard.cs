namespace Velmora.Core.Gameplay.Hazard;

/// <summary>Something that falls onto a marked spot, hurts only in the moment it lands, and may leave a damage zone.</summary>
public sealed class FallingHazard : Hazard
{
    private const float MarkerGrowSeconds = 0.3f;
    private const float FadeInSeconds = 0.2f;
    private const float ContactSeconds = 0.05f;
    private const float ExplosionScale = 0.5f;
    private const float ExplosionSeconds = 1f;

    private static readonly Vector3 MarkerScale = new(0.7f, 0.25f, 1f);

    [Authored, Required] private SceneObject _fallingObject = null!;
    [Authored, Required] private WorldSprite _fallingObjectViev = null!;
    [Authored, Required] private Collider _colliderForPlayer = null!;
    [Authored, Required] private Collider _colliderForEnemy = null!;

    /// <summary>Seconds.</summary>
    [Authored] private float _fallDuration = 5f;

    /// <summary>Seconds for which the spot is marked before anything falls.</summary>
    [Authored] private float _warningDuration = 1f;

    /// <summary>Where the fall starts, in world units from the spot.</summary>
    [Authored] private Vector3 _spawnOffset = new(0f, 5f, 0f);

    /// <summary>Used when the configuration names no zone.</summary>
    [Authored] private SceneObject? _voidZoneprefab;

    /// <summary>Where the marker and the explosion are shown.</summary>
    [Authored] private SceneObject? _vfxAnchor;
    [Authored] private SceneObject? _voidZoneAnchor;

    /// <summary>Playback speed of the explosion.</summary>
    [Authored] private float _vfxSpeed = 1f;

    public override void Init(HazardConfig config)
    {
        base.Init(config);
        _fallingObject.Position += _spawnOffset;
        _fallingObjectViev.Color = Color.White.WithAlpha(0f);
        SwitchColliders(false);
        Run(Fall());
    }

    private IEnumerator<Wait> Fall()
    {
        if (_vfxAnchor is not null)
        {
            MarkSpot(_vfxAnchor.Position2D);
            yield return Wait.Seconds(MarkerGrowSeconds);
        }
        yield return Wait.Seconds(_warningDuration);
        _fallingObjectViev.TweenAlpha(1f, FadeInSeconds);
        yield return Wait.Seconds(FadeInSeconds);
        var fall = _fallingObject.TweenMove(Position, _fallDuration).With(Ease.Linear);
        yield return Wait.Until(() => !fall.IsAlive);
        SwitchColliders(true);
        yield return Wait.Seconds(ContactSeconds);
        Land();
    }

    private static void MarkSpot(Vector2 spot) =>
        VfxController.Instance.CreateEffect(VFXType.Hazard, spot, scale: 0f).TweenScale(MarkerScale, MarkerGrowSeconds).With(Ease.OutBack);

    private void Land()
    {
        var spot = (_vfxAnchor ?? Owner).Position2D;
        if (Config.Type == HazardType.FireBall)
            VfxController.Instance.CreateEffect(VFXType.Explosion, spot, ExplosionScale, ExplosionSeconds, _vfxSpeed);
        OpenZone(_voidZoneprefab, _voidZoneAnchor);
        Deactivate();
    }

    private void SwitchColliders(bool isOn) => _colliderForPlayer.Enabled = _colliderForEnemy.Enabled = isOn;
}
