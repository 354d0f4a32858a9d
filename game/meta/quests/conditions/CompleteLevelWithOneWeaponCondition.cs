/*
 * Keeps a flag telling whether the loadout held exactly one weapon at its last count, and reads
 * that flag when a level is won. The count runs at level start and when an item is added. Removals
 * do not trigger it, so the flag then keeps its value.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts levels won with a single weapon. Selling a second one does not undo having bought it.</summary>
public sealed class CompleteLevelWithOneWeaponCondition(CompleteLevelWithOneWeaponConditionReference reference)
    : QuestCompleteCondition(reference)
{
    public bool IsOnlyOneWeapon { get; private set; }

    public override void OnQuestStarted()
    {
        ListenForLevelStart(CountWeapons);
        ListenForLevelWon(() => CountOneIf(IsOnlyOneWeapon));
        Listen(() => LoadoutController.OnItemAdded += OnItemAdded, () => LoadoutController.OnItemAdded -= OnItemAdded);
    }

    private void OnItemAdded(ItemData item) => CountWeapons();

    /// <summary>
    /// Counts entries, not distinct weapons: two copies of one weapon give 2 and no weapon gives 0,
    /// so both set false.
    /// </summary>
    private void CountWeapons() => IsOnlyOneWeapon = LoadoutController.Items.Count(item => item.ItemType == ItemType.Weapon) == 1;
}

/// <summary>Authors a <see cref="CompleteLevelWithOneWeaponCondition"/>.</summary>
public sealed class CompleteLevelWithOneWeaponConditionReference : QuestCompleteConditionReference
{
    public override QuestCompleteConditionType Type => QuestCompleteConditionType.CompleteLevelWithOneWeapon;

    public override QuestCompleteCondition CreateCondition() => new CompleteLevelWithOneWeaponCondition(this);
}
