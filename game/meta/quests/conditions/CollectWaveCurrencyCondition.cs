/*
 * Follows the highest balance within a wave and completes once that peak reaches the target. A
 * wave start clears the peak, and each balance change may raise it and hand it to
 * CompleteIfReached. Both subscriptions go through Listen, so StopListening removes them.
 */
namespace Velmora.Core.Quests;

/// <summary>Completes when the run's balance reaches the target during a wave.</summary>
public sealed class CollectWaveCurrencyCondition(CollectWaveCurrencyConditionReference reference) : QuestCompleteCondition(reference)
{
    /// <summary>The highest balance since the wave started.</summary>
    public int CollectedCurrencyAmount { get; private set; }

    public override void OnQuestStarted()
    {
        ListenForWaveStart(OnWaveStarted);
        Listen(
            () => WaveCurrencyController.OnCurrencyValueChanged += OnBalance,
            () => WaveCurrencyController.OnCurrencyValueChanged -= OnBalance);
    }

    private void OnWaveStarted()
    {
        EngineLog.Info("Wave started, resetting collected currency count");
        CollectedCurrencyAmount = 0;
    }

    private void OnBalance(int balance)
    {
        // Only a new peak goes on, so earning back what was spent adds nothing. With a target of
        // 100, balances of 80, 30 and 70 leave the peak at 80, and 120 then completes the goal.
        if (balance <= CollectedCurrencyAmount)
            return;
        CollectedCurrencyAmount = balance;
        EngineLog.Info($"Currency collected: {balance}. Progress: {CollectedCurrencyAmount}/{TargetValue}");
        CompleteIfReached(CollectedCurrencyAmount);
    }
}

/// <summary>Authors a <see cref="CollectWaveCurrencyCondition"/>.</summary>
public sealed class CollectWaveCurrencyConditionReference : QuestCompleteConditionReference
{
    public override QuestCompleteConditionType Type => QuestCompleteConditionType.CollectWaveCurrency;

    public override QuestCompleteCondition CreateCondition() => new CollectWaveCurrencyCondition(this);
}
