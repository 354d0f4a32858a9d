namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>By chance kills its entity outright and leaves a damage zone, whose hits are credited to no weapon.</summary>
public sealed class SacrificialDaggerEffect(SacrificialDaggerConfig config) : Effect(config), IDamageMeterDataProvider
{
    private readonly float _chanceofProc = config.ChanceofProc;

    public SceneObject Prefab { get; } = config.Prefab;

    public override void OnApply(Entity entity)
    {
        // Killing the dead would count the kill and drop its currency a second time.
        if (!entity.HealthProcessor.IsAlive || Dice.Range(0f, 100f) > _chanceofProc)
            return;
        EngineLog.Info("SacrificialDagger Use Special");
        entity.HealthProcessor.Kill();
        VoidZoneSpawner.CreateVoidZonee(entity.Owner.Position2D, Prefab, this);
    }

    public SkillData? GetSkillData() => null;

    public string? GetSubCategory() => null;
}
