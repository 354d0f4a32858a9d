/*
 * Counts merges in the loadout of a run, as opposed to those in the workshop, when both the
 * weapon's ID and the reported rarity equal the authored pair. The condition takes that pair from
 * the reference and hooks the event as the quest starts.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts merges during a run that bring one weapon to exactly one rarity.</summary>
public sealed class UpgradeWaveWeaponCondition(UpgradeWaveWeaponConditionReference reference) : QuestCompleteCondition(reference)
{
    public string WeaponConfigID { get; private set; } = reference.WeaponConfig.ID;
    public ItemRarity ItemRarity { get; private set; } = reference.Rarity;

    public override void OnQuestStarted() =>
        Listen(() => LoadoutController.OnWeaponMerged += OnWeaponMerged, () => LoadoutController.OnWeaponMerged -= OnWeaponMerged);

    /// <summary>
    /// Neither test has a wildcard: ItemRarity.Default would match a reported Default alone, and a
    /// merge to a rarity above the authored one adds nothing.
    /// </summary>
    private void OnWeaponMerged(ItemData weapon, ItemRarity rarity) => CountOneIf(weapon.ID == WeaponConfigID && rarity == ItemRarity);
}

/// <summary>Authors a <see cref="UpgradeWaveWeaponCondition"/>.</summary>
public sealed class UpgradeWaveWeaponConditionReference : QuestCompleteConditionReference
{
    [Authored, Required] public WeaponConfig WeaponConfig { get; init; } = null!;
    [Authored, Required] public ItemRarity Rarity { get; init; }

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.UpgradeWaveWeapon;

    public override QuestCompleteCondition CreateCondition() => new UpgradeWaveWeaponCondition(this);
}
