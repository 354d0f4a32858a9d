/*
 * Looks through the loadout at the moment a level is won, so a weapon that left it before the win
 * does not count, and several copies still count as one win.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts levels won with a certain weapon in the loadout.</summary>
public sealed class CompleteLevelWithWeaponCondition(CompleteLevelWithWeaponConditionReference reference)
    : QuestCompleteCondition(reference)
{
    /// <summary>
    /// The config is read without a null check, so it must be authored before a condition is
    /// created.
    /// </summary>
    public string WeaponID { get; private set; } = reference.WeaponConfig.ID;

    public override void OnQuestStarted() =>
        ListenForLevelWon(() => CountOneIf(LoadoutController.Items.Exists(item => item.ID == WeaponID)));
}

/// <summary>Authors a <see cref="CompleteLevelWithWeaponCondition"/>.</summary>
public sealed class CompleteLevelWithWeaponConditionReference : QuestCompleteConditionReference
{
    [Authored, Required] public WeaponConfig WeaponConfig { get; init; } = null!;

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.CompleteLevelWithWeapon;

    public override QuestCompleteCondition CreateCondition() => new CompleteLevelWithWeaponCondition(this);
}
