namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Blows the entity up. It reports no result: the graph leaves the state by its death transition.</summary>
public sealed class SelfDestructionAction : EntityAction
{
    private const float ExplosionScale = 0.5f;

    [Authored, Required] private SplashDamageSource _splashDamageSource = null!;
    [Authored] private int _damage = 100;

    protected override void OnStart() => Runner.Run(Steps());

    private IEnumerator<Wait> Steps()
    {
        Animate(EntityAnimationType.SelfDestruction);
        yield return Wait.Seconds(AnimationLength);

        VfxController.Instance.CreateEffect(VFXType.Explosion, OwnPosition, ExplosionScale);
        var splash = Scene.Instantiate(_splashDamageSource, Entity.CollisionProcessor.GetTarget().Position, 0f);
        splash.Init(_damage);
        splash.Activate(shouldDestroy: true);

        // Shot down during the wind-up, it still explodes, but must not be counted and looted twice.
        if (!IsDead)
            Entity.HealthProcessor.Kill();
    }
}
