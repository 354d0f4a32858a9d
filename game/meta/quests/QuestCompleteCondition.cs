namespace Velmora.Core.Quests;

/// <summary>Counts game events towards a target. It is saved with its quest, so it holds ids and no assets.</summary>
public class QuestCompleteCondition(QuestCompleteConditionReference reference)
{
    private Action? _unsubscribe;

    public event Action? OnQuestProgress;

    public QuestCompleteConditionType Type { get; private set; } = reference.Type;
    public int TargetValue { get; private set; } = reference.TargetValue;
    public int CurrentValue { get; private set; }

    /// <summary>Starts listening, through <see cref="Listen"/>.</summary>
    public virtual void OnQuestStarted()
    {
    }

    public void StopListening()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
    }

    public bool IsCompleted() => CurrentValue == TargetValue;

    public void NotifyProgress() => OnQuestProgress?.Invoke();

    /// <summary>Whether an id passes a filter; an empty filter lets all pass.</summary>
    protected static bool Matches(string? filter, string id) => string.IsNullOrEmpty(filter) || filter == id;

    protected void Listen(Action subscribe, Action unsubscribe)
    {
        subscribe();
        _unsubscribe += unsubscribe;
    }

    /// <summary>Listens for levels won in play; one that a reward marks as completed does not count.</summary>
    protected void ListenForLevelWon(Action handler)
    {
        Listen(() => LevelController.OnLevelCompleted += OnCompleted, () => LevelController.OnLevelCompleted -= OnCompleted);

        void OnCompleted()
        {
            if (!LevelController.IsCompletionForced)
                handler();
        }
    }

    protected void ListenForLevelStart(Action handler) =>
        Listen(() => LevelController.OnLevelStarted += handler, () => LevelController.OnLevelStarted -= handler);

    protected void ListenForWaveStart(Action handler) =>
        Listen(() => WaveController.OnWaveStarted += handler, () => WaveController.OnWaveStarted -= handler);

    protected void CountOne() => CountOneIf(true);

    protected void CountOneIf(bool isMatch)
    {
        if (!isMatch || CurrentValue >= TargetValue)
            return;
        CurrentValue++;
        NotifyProgress();
    }

    /// <summary>
    /// For goals that must be met within one wave: nothing counts until the whole target is reached, and each further step past it
    /// reports the goal met again.
    /// </summary>
    protected void CompleteIfReached(int amountThisWave)
    {
        if (amountThisWave < TargetValue)
            return;
        EngineLog.Info("Quest completed for this wave!");
        CurrentValue = TargetValue;
        NotifyProgress();
        EngineLog.Info("Quest fully completed!");
    }
}

/// <summary>A condition as it is authored.</summary>
public class QuestCompleteConditionReference
{
    [Authored] public int TargetValue { get; init; } = 1;

    public virtual QuestCompleteConditionType Type => QuestCompleteConditionType.Default;

    public virtual QuestCompleteCondition CreateCondition() => new(this);
}
