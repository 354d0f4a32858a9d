namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>One boss missile: it climbs out of view, warns of where it will land, and falls there.</summary>
public sealed class MissileBarrageUtility : Component
{
    private const float Altitude = 60f;
    private const float FlightSeconds = 1f;
    private const float FadeSeconds = 0.5f;
    private const float ReappearSeconds = 0.2f;
    private const float ShakeForce = 2f;
    private const int VibrationMilliseconds = 100;

    /// <summary>Long enough after the impact for the splash, which is part of this object, to have done its work.</summary>
    private const float LingerSeconds = 2f * SplashDamageSource.LiveSeconds;

    [Authored, Required] private SplashDamageSource _damageSource = null!;

    /// <summary>The missile, drawn pointing down. It is hidden at the impact, so the splash must not lie below it.</summary>
    [Authored, Required] private SceneObject _missile = null!;

    [Authored, Required] private WorldSprite _missileWorldSprite = null!;
    [Authored, Required] private WorldSprite _dangerZoneWorldSprite = null!;

    private float _radius;

    public void Init(int damage, float radius, SceneObject startAnchor, Vector2 target)
    {
        _damageSource.Init(damage);
        _radius = radius;
        _dangerZoneWorldSprite.Color = Color.White.WithAlpha(0f);
        _missileWorldSprite.Color = Color.White;
        _missile.Position = startAnchor.Position;
        _missile.Rotation = 180f;

        Tween.Sequence()
            .Then(_missile.TweenMoveY(startAnchor.Position.Y + Altitude, FlightSeconds).With(Ease.OutQuad))
            .Then(_missileWorldSprite.TweenAlpha(0f, FadeSeconds))
            .Call(() => MarkDangerZone(target))
            .Then(_dangerZoneWorldSprite.TweenAlpha(1f, FadeSeconds))
            .Then(_dangerZoneWorldSprite.TweenAlpha(0f, FadeSeconds))
            .Call(() => HangAbove(target))
            .Then(_missileWorldSprite.TweenAlpha(1f, ReappearSeconds))
            .Then(_missile.TweenMoveY(target.Y, FlightSeconds).With(Ease.InCubic))
            .Call(() => Explode(target))
            .Pause(LingerSeconds)
            .For(Owner)
            .OnRemoved(Owner.Destroy);
    }

    private void MarkDangerZone(Vector2 target)
    {
        _dangerZoneWorldSprite.Owner.Position = target.WithZ();
        _dangerZoneWorldSprite.Color = Color.Red.WithAlpha(0f);
    }

    private void HangAbove(Vector2 target)
    {
        _missile.Position = new Vector3(target.X, target.Y + Altitude, 0f);
        _missile.Rotation = 0f;
    }

    private void Explode(Vector2 target)
    {
        VfxController.Instance.CreateEffect(VFXType.Explosion, target, _radius);
        CameraShakeManager.CameraShake(ShakeForce);
        VibrateManager.Vibrate(VibrationMilliseconds);
        _damageSource.Owner.Position = target.WithZ();
        _damageSource.Activate(shouldDestroy: true);
        _missile.SetActive(false);
    }
}
