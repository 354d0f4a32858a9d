/*
 * Runs one throw from a single Init call, which places the warning sprite, launches the bomb,
 * starts the blinking and schedules this object's own destruction. The bomb is not parented to
 * this object.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>One enemy throw: launches the bomb, and blinks a warning where it will land.</summary>
public sealed class ThrowProjectileUtility : Component
{
    private const float FadeSeconds = 0.2f;
    private const float LifetimeSeconds = 1f;

    [Authored, Required] private ThrowableProjectile _projectilePrefab = null!;
    [Authored, Required] private WorldSprite _dangerZoneWorldSprite = null!;

    /// <summary>Seconds of blinking, rounded to whole blinks.</summary>
    [Authored] private float _dangerZoneBlinkDuration = 1f;

    public void Init(Vector2 startPosition, Vector2 targetPosition, int damage, int vampirism, bool isCrit)
    {
        // The owner moves before the sprite, since moving it later would drag a child sprite off
        // the target.
        Owner.Position = startPosition.WithZ();
        _dangerZoneWorldSprite.Owner.Position = targetPosition.WithZ();
        _dangerZoneWorldSprite.Color = Color.Red.WithAlpha(0f);
        Scene.Instantiate(_projectilePrefab, startPosition.WithZ(), 0f).Init(targetPosition, damage, vampirism, isCrit);
        Blink();
        Tween.After(LifetimeSeconds, Owner.Destroy);
    }

    /// <summary>
    /// One blink is a fade in and a fade out, 0.4 seconds together, so a duration of 0.8 gives two.
    /// </summary>
    private void Blink() => Tween.Sequence()
        .Then(_dangerZoneWorldSprite.TweenAlpha(1f, FadeSeconds))
        .Then(_dangerZoneWorldSprite.TweenAlpha(0f, FadeSeconds))
        .Looping(Maths.Round(_dangerZoneBlinkDuration / (2f * FadeSeconds)))
        .For(Owner)
        .OnComplete(() => _dangerZoneWorldSprite.SetActive(false));
}
