/*
 * Runs a single air strike from marking to clean-up on an object spawned for it. Init must be
 * called once after spawning: it sets up the damage source, visuals and blast size, then starts a
 * tween sequence that calls Explode when the rocket lands. The blast comes about 1.3 seconds after
 * Init and the object is destroyed about 0.2 seconds later.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>Plays one air strike: the ground is marked, the rocket falls, the blast hits, and the whole object goes.</summary>
public sealed class AirStrikeUtility : Component
{
    private const float MarkSeconds = 1f;
    private const float MarkAlpha = 0.5f;
    private const float FallSeconds = 0.3f;
    private const float RocketFadeSeconds = 0.25f;
    private const float UnmarkSeconds = 0.2f;
    private const float ShakeForce = 2f;
    private const int VibrationMilliseconds = 100;

    /// <summary>
    /// Multiplied by the radius to size the blast: a radius of 1.5 gives 10.35 by 3.
    /// </summary>
    private static readonly Vector2 BlastSizePerRadius = new(6.9f, 2f);

    /// <summary>On a child, which it destroys after the blast.</summary>
    [Authored, Required] private SplashDamageSource _damageSource = null!;
    [Authored, Required] private SceneObject _rocket = null!;
    [Authored, Required] private WorldSprite _rockerSpriteRender = null!;

    /// <summary>The marking on the ground, scaled by the radius.</summary>
    [Authored, Required] private WorldSprite _targetZoneWorldSprite = null!;
    [Authored, Required] private SceneObject _vfxAnchor = null!;
    [Authored, Required] private SceneObject _rocketStartAnchor = null!;
    [Authored, Required] private SceneObject _rocketTargetAnchor = null!;

    /// <summary>Sized to 6.9 by 2 world units for each unit of radius.</summary>
    [Authored] private CapsuleCollider? _explosionCollider;

    public void Init(int damage, float radius, ActiveAbility ability)
    {
        // Damage and its credit to the ability are set here, well before Explode activates the
        // source.
        _damageSource.Init(damage);
        _damageSource.SetDamageMeterDataProvider(ability);
        // The marking and the rocket start invisible, since the sequence fades each of them in
        // from its current alpha.
        _targetZoneWorldSprite.Color = _targetZoneWorldSprite.Color.WithAlpha(0f);
        _targetZoneWorldSprite.Owner.LocalScale = new Vector3(radius, radius, 0f);
        _rockerSpriteRender.Color = _rockerSpriteRender.Color.WithAlpha(0f);
        // The fall changes only Y, so the start anchor also decides the X at which the rocket
        // lands.
        _rocket.Position = _rocketStartAnchor.Position;
        _explosionCollider?.Size = BlastSizePerRadius * radius;

        SoundFXManager.PlayClip(ability.AudioHolder, AbilitySFXType.ArtilleryUse);
        SoundFXManager.PlayClip(ability.AudioHolder, AbilitySFXType.ArtilleryFalling);
        // The rocket's fade-in is joined to its fall and is shorter, 0.25 against 0.3 seconds, so
        // it is fully visible before impact.
        Tween.Sequence()
            .Then(_targetZoneWorldSprite.TweenAlpha(MarkAlpha, MarkSeconds))
            .Then(_rocket.TweenMoveY(_rocketTargetAnchor.Position.Y, FallSeconds).With(Ease.InExpo))
            .Join(_rockerSpriteRender.TweenAlpha(1f, RocketFadeSeconds))
            .Call(() => Explode(radius, ability))
            .Then(_targetZoneWorldSprite.TweenAlpha(0f, UnmarkSeconds))
            .Call(Owner.Destroy)
            .For(Owner);
    }

    private void Explode(float radius, ActiveAbility ability)
    {
        // Hides just the rocket's sprite, because the object must live on while the marking fades
        // out.
        _rockerSpriteRender.Enabled = false;
        SoundFXManager.PlayClip(ability.AudioHolder, AbilitySFXType.ArtilleryExplosion);
        VfxController.Instance.CreateEffect(VFXType.AirStrike, _vfxAnchor.Position2D, radius);
        CameraShakeManager.CameraShake(ShakeForce);
        VibrateManager.Vibrate(VibrationMilliseconds);
        _damageSource.Activate(shouldDestroy: true);
    }
}
