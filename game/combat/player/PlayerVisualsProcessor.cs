/*
 * Keeps the player's looks in step with the entity's state. Init ties the low health bar to health
 * changes; after that each frame picks the animation, puffs dust on the move and turns the
 * skeleton to the weapons' nearest target. The movement and weapon processors are only read here.
 * A dead player gets no new moving or idle clip, but still turns to a target.
 */
namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Animates the player from the joystick, faces the nearest target, kicks up dust and warns of low health.</summary>
public sealed class PlayerVisualsProcessor : VisualsProcessor
{
    private const float LowHealthShare = 0.5f;
    private const float FullBarScale = 0.07f;
    private const float FaceRightBeyond = 1f;

    /// <summary>Plays the weapon hand's part in cutscenes.</summary>
    [Authored] private Animator? _weaponAnimator;
    [Authored] private SceneObject? _dustAnchor;

    /// <summary>Shown below half health, with an x scale that shrinks from 0.07.</summary>
    [Authored, Required] private WorldSprite _playerLowHealthBar = null!;

    /// <summary>Seconds between two puffs of dust.</summary>
    [Authored] private float _vfxCooldown = 0.25f;

    private double _lastVfxTime;

    public Animator? WeaponAnimator => _weaponAnimator;

    /// <summary>
    /// HealthProcessor.Init drops its subscribers, so in each life it must run before this, or the
    /// bar would stop following health.
    /// </summary>
    public override void Init(Entity entity)
    {
        base.Init(entity);
        var health = entity.HealthProcessor;
        health.OnHealthChanged += _ => UpdateLowHealthBar(health);
        UpdateLowHealthBar(health);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Entity is not PlayerEntity player)
            return;
        if (player.HealthProcessor.IsAlive)
            UpdateMovingAnimation(player);
        // Only a target more than 1 unit to the right turns the skeleton right: at 0.5 it still
        // faces left.
        if (player.WeaponProcessor is { IsTargetAvailable: true, NearestTarget: { } target } && SkeletonAnimation is { } skeleton)
            Face(skeleton.Owner, left: target.Position.X - Position.X <= FaceRightBeyond);
    }

    private void UpdateMovingAnimation(PlayerEntity player)
    {
        if (!player.InDodgeState && !PlayerMovementProcessor.IsJoystickPushed)
        {
            SetAnimation(EntityAnimationType.Idle, isLooping: true);
            return;
        }
        // SetAnimation ignores the type that is already playing, so asking every frame does not
        // restart the clip.
        SetAnimation(player.InDodgeState ? EntityAnimationType.Dodge : EntityAnimationType.Move, isLooping: true);
        PuffDust(player.MovementProcessor.MoveDirection);
    }

    private void PuffDust(Vector2 direction)
    {
        if (_dustAnchor is null || Clock.Time - _lastVfxTime <= _vfxCooldown)
            return;
        _lastVfxTime = Clock.Time;
        var dust = VfxController.Instance.CreateEffect(VFXType.Dust, _dustAnchor.Position2D);
        var size = MathF.Abs(dust.LocalScale.X);
        dust.LocalScale = new Vector3(direction.X > 0f ? -size : size, size, 1f);
    }

    private void UpdateLowHealthBar(HealthProcessor health)
    {
        // With a maximum of 100 the threshold is 50: health 25 gives 0.07 * 25 / 50 = 0.035, and
        // exactly 50 hides the bar. A maximum of zero never counts as low, so nothing is divided
        // by it.
        var threshold = health.MaxHealth * LowHealthShare;
        var isLow = health.CurrentHealth < threshold;
        var bar = _playerLowHealthBar.Owner;
        bar.SetActive(isLow);
        if (isLow)
            bar.LocalScale = bar.LocalScale with { X = FullBarScale * health.CurrentHealth / threshold };
    }
}
