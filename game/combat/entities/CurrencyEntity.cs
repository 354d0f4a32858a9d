namespace Velmora.Core.Gameplay.Entities;

/// <summary>A container that weapons shoot open for its currency. Hits on it are not reported, so they never heal the player.</summary>
public sealed class CurrencyEntity : Entity
{
    private const float FadeSeconds = 1f;

    [Authored, Required] private WorldSprite _spriteRenderer = null!;

    public override void Init(EntityConfig config)
    {
        base.Init(config);
        CollisionProcessor.SwitchTargetState(true);
        HealthProcessor.OnDeath += TriggerDeath;
    }

    public override void TriggerDeath(IDamageSource? source)
    {
        base.TriggerDeath(source);
        CollisionProcessor.SwitchTriggerState(false);
        _spriteRenderer.TweenAlpha(0f, FadeSeconds).OnComplete(TriggerDied);
    }
}
