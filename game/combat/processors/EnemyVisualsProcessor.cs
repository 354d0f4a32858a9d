namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Gives an enemy the hat of its rank, turns it towards the player, and freezes it while the player is down.</summary>
public sealed class EnemyVisualsProcessor : VisualsProcessor
{
    public const string RankSlot = "Hat";

    private static readonly string[] RankSkins = [.. Enumerable.Range(1, 9).Select(rank => $"Rank{rank}")];

    /// <summary>An effect that behaviour actions start and stop.</summary>
    [Authored] private ParticleEmitter? _particleSystem;

    /// <summary>Whether the enemy keeps facing the player.</summary>
    [Authored] private bool _autoFlip = true;

    private bool? _autoFlipOverride;
    private bool _isFrozen;

    /// <summary>The effect of the enemy's death.</summary>
    [Authored] public VFXType BloodVFX { get; private set; }

    public override void Init(Entity entity)
    {
        base.Init(entity);
        _autoFlipOverride = null;
        SetFrozen(false);
        SkeletonAnimation?.Dress(RankSlot, RankSkin(entity.ID));
    }

    /// <summary>The skin that shows a configuration's rank, which is the digit that ends its id.</summary>
    public static string RankSkin(string id) => id is [.., >= '1' and <= '9' and var digit] ? RankSkins[digit - '1'] : RankSkins[0];

    public void SetAutoFlipMode(bool autoFlip) => _autoFlipOverride = autoFlip;

    public void SetFacingDirection(bool faceLeft) => Face(Owner, faceLeft);

    public void SetPlayModeForPartSystem(bool isPlaying)
    {
        if (isPlaying)
            _particleSystem?.Play();
        else
            _particleSystem?.Stop();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Entity?.HealthProcessor is not { } health || EntitiesController.Player is not { } player)
            return;
        SetFrozen(PlayerEntity.PlayerKnoked && TutorialManager.IsTutorialCompleted);
        if (!_isFrozen && health.IsAlive && (_autoFlipOverride ?? _autoFlip))
            SetFacingDirection(faceLeft: player.Position.X < Position.X);
    }

    private void SetFrozen(bool isFrozen)
    {
        if (isFrozen == _isFrozen)
            return;
        _isFrozen = isFrozen;
        SkeletonAnimation?.TimeScale = isFrozen ? 0f : 1f;
    }
}
