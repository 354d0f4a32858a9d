namespace Velmora.Core.Quests;

/// <summary>Counts levels won with six of one weapon.</summary>
public sealed class SameWeaponLevelCompleteCondition(SameWeaponLevelCompleteConditionReference reference)
    : QuestCompleteCondition(reference)
{
    public string WeaponID { get; private set; } = reference.WeaponConfig.ID;

    public override void OnQuestStarted() => ListenForLevelWon(OnLevelCompleted);

    private void OnLevelCompleted()
    {
        // The answer goes to every listener, so each condition listens only for the answer to its own question.
        LoadoutController.OnSixSameWeaponsAdded += OnSixSameWeaponsAdded;
        LoadoutController.CheckForSixSameWeapons(WeaponID);
        LoadoutController.OnSixSameWeaponsAdded -= OnSixSameWeaponsAdded;
    }

    private void OnSixSameWeaponsAdded(string weaponID)
    {
        EngineLog.Info($"[SameWeaponLevelCompleteCondition] Quest condition met with 6 weapons of ID {weaponID}");
        CountOne();
    }
}

/// <summary>Authors a <see cref="SameWeaponLevelCompleteCondition"/>.</summary>
public sealed class SameWeaponLevelCompleteConditionReference : QuestCompleteConditionReference
{
    [Authored, Required] public WeaponConfig WeaponConfig { get; init; } = null!;

    public override QuestCompleteConditionType Type => QuestCompleteConditionType.CompleteLevelWithSameWeapon;

    public override QuestCompleteCondition CreateCondition() => new SameWeaponLevelCompleteCondition(this);
}
