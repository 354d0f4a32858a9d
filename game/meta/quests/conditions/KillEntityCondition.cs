namespace Velmora.Core.Quests;

/// <summary>Counts enemies killed by the player's weapons.</summary>
public sealed class KillEntityCondition(KillEntityConditionReference reference) : QuestCompleteCondition(reference)
{
    public string TargetEntityConfigID { get; private set; } = reference.EntityConfig?.ID ?? "";
    public string TargetWeaponConfigID { get; private set; } = reference.WeaponConfig?.ID ?? "";

    public override void OnQuestStarted() =>
        Listen(() => EntitiesController.OnEnemyDeath += OnEnemyDeath, () => EntitiesController.OnEnemyDeath -= OnEnemyDeath);

    private void OnEnemyDeath(Entity enemy, IDamageSource? source)
    {
        if (source?.GetDamageMeterDataProvider() is null)
            return;

        // What a weapon launched names the weapon itself, so that a trap laid before the weapons were taken away at a death still
        // counts its kill. The weapon holder reports any other source, such as an ability, as none of its weapons.
        var weaponID = source.GetDamageMeterDataProvider() is Weapon weapon
            ? weapon.ConfigID
            : EntitiesController.Player?.WeaponProcessor.GetWeaponByID(source.GetID())?.ConfigID;
        if (string.IsNullOrEmpty(weaponID))
            return;
        CountOneIf(Matches(TargetEntityConfigID, enemy.ID) && Matches(TargetWeaponConfigID, weaponID));
    }
}

/// <summary>Authors a <see cref="KillEntityCondition"/>.</summary>
public sealed class KillEntityConditionReference : QuestCompleteConditionReference
{
    /// <summary>Any enemy when absent.</summary>
    [Authored] public EntityConfig? EntityConfig { get; init; }

    /// <summary>Any weapon when absent.</summary>
    [Authored] public WeaponConfig? WeaponConfig { get; init; }

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.KillEntity;

    public override QuestCompleteCondition CreateCondition() => new KillEntityCondition(this);
}
