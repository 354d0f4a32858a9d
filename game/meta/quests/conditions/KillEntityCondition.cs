namespace Velmora.Core.Quests;

/// <summary>Counts enemies killed by the player's weapons.</summary>
public sealed class KillEntityCondition(KillEntityConditionReference reference) : QuestCompleteCondition(reference)
{
    public string TargetEntityConfigID { get; private set; } = reference.EntityConfig?.ID ?? "";
    public string TargetWeaponConfigID { get; private set; } = reference.WeaponConfig?.ID ?? "";

    /// <summary>Set when every rank of the named enemy counts.</summary>
    public EntityType? TargetEntityType { get; private set; } = reference.IsAnyRank ? reference.EntityConfig?.EntityType : null;

    public override void OnQuestStarted() =>
        Listen(() => EntitiesController.OnEnemyDeath += OnEnemyDeath, () => EntitiesController.OnEnemyDeath -= OnEnemyDeath);

    private void OnEnemyDeath(Entity enemy, IDamageSource? source)
    {
        if (IsCompleted() || !IsTarget(enemy) || source?.GetDamageMeterDataProvider() is null)
            return;
        var weaponID = EntitiesController.Player?.WeaponProcessor.FindWeapon(source.GetID())?.ConfigID;
        CountOneIf(!string.IsNullOrEmpty(weaponID) && Matches(TargetWeaponConfigID, weaponID));
    }

    private bool IsTarget(Entity killed) =>
        Matches(TargetEntityConfigID, killed.ID) || (killed is EnemyEntity enemy && enemy.EntityType == TargetEntityType);
}

/// <summary>Authors a <see cref="KillEntityCondition"/>.</summary>
public sealed class KillEntityConditionReference : QuestCompleteConditionReference
{
    /// <summary>Any enemy when absent.</summary>
    [Authored] public EntityConfig? EntityConfig { get; init; }

    /// <summary>Whether the other ranks of that enemy count too.</summary>
    [Authored] public bool IsAnyRank { get; init; }

    /// <summary>Any weapon when absent.</summary>
    [Authored] public WeaponConfig? WeaponConfig { get; init; }

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.KillEntity;

    public override QuestCompleteCondition CreateCondition() => new KillEntityCondition(this);
}
