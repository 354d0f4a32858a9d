/*
 * Tracks one flag per run: a level start arms the wait, the first wave after it sets the flag and
 * begins watching the player's health, damage clears the flag, and a win counts if it still
 * stands. Damage before that wave does not matter, since the flag is set anew there.
 */
namespace Velmora.Core.Quests;

/// <summary>Counts levels won without a scratch from the first wave on.</summary>
public sealed class NoDamageCondition(NoDamageConditionReference reference) : QuestCompleteCondition(reference)
{
    private bool _isAwaitingFirstWave;
    private HealthProcessor? _watchedHealth;

    public bool IsUndamaged { get; private set; }

    public override void OnQuestStarted()
    {
        ListenForLevelStart(() => _isAwaitingFirstWave = true);
        ListenForLevelWon(OnLevelCompleted);
        Listen(() => WaveController.OnWaveStarted += OnWaveStarted, () =>
        {
            WaveController.OnWaveStarted -= OnWaveStarted;
            // Removing the wave listener does not release the health processor, which has its own
            // subscription.
            Watch(null);
        });
    }

    private void OnWaveStarted()
    {
        // Later waves stop here; otherwise wave 2 would set the flag again and forgive damage from
        // wave 1.
        if (!_isAwaitingFirstWave)
            return;
        (_isAwaitingFirstWave, IsUndamaged) = (false, true);
        Watch(EntitiesController.Player?.HealthProcessor);
    }

    private void OnLevelCompleted()
    {
        CountOneIf(IsUndamaged);
        Watch(null);
    }

    /// <summary>
    /// Leaves the old processor before joining the new one, so at most one is watched; null just
    /// stops watching.
    /// </summary>
    private void Watch(HealthProcessor? health)
    {
        _watchedHealth?.OnDamageTaken -= OnDamageTaken;
        _watchedHealth = health;
        _watchedHealth?.OnDamageTaken += OnDamageTaken;
    }

    private void OnDamageTaken(IDamageSource? source, int damage) => IsUndamaged = false;
}

/// <summary>Authors a <see cref="NoDamageCondition"/>.</summary>
public sealed class NoDamageConditionReference : QuestCompleteConditionReference
{
    public override QuestCompleteConditionType Type => QuestCompleteConditionType.NoDamage;

    public override QuestCompleteCondition CreateCondition() => new NoDamageCondition(this);
}
