using Newtonsoft.Json;

namespace Velmora.Core.Quests;

/// <summary>
/// A goal in progress. It listens to the game from the moment it is made, or restored from the save, until it is dropped.
/// </summary>
public class Quest
{
    [JsonConstructor]
    public Quest(string configID, long expirationTimestamp, List<QuestCompleteCondition>? completeConditions, List<Reward>? rewards)
    {
        ConfigID = configID;
        ExpirationTimestamp = expirationTimestamp;
        CompleteConditions = completeConditions ?? [];
        Rewards = rewards ?? [];
        OnQuestStarted();
    }

    /// <summary>Raised when it completes and after its rewards were granted.</summary>
    public event Action? OnQuestProgressEvent;

    public string InstanceID { get; private set; } = Dice.NewGuid().ToString();
    public string ConfigID { get; private set; }
    public bool IsCompleted { get; private set; }
    public bool IsRewardClaimed { get; private set; }

    /// <summary>The Unix second from which a daily quest is stale; 0 for an achievement.</summary>
    public long ExpirationTimestamp { get; private set; }

    public List<QuestCompleteCondition> CompleteConditions { get; private set; }
    public List<Reward> Rewards { get; private set; }

    public bool IsClaimable => IsCompleted && !IsRewardClaimed;

    public void CompleteQuest() => IsCompleted = true;

    /// <summary>Grants the rewards, once. Whether the quest is completed is the caller's to check.</summary>
    public void GiveReward()
    {
        if (IsRewardClaimed)
        {
            EngineLog.Warning("[Quest] Reward already claimed");
            return;
        }

        using var transaction = SaveDataController.BeginTransaction();
        IsRewardClaimed = true;
        foreach (var reward in Rewards)
            reward.ReceiveReward();
        OnQuestProgressEvent?.Invoke();
    }

    /// <summary>Stops it listening, when its service lets go of it.</summary>
    public void Drop() => CompleteConditions.ForEach(condition => condition.StopListening());

    protected virtual void OnQuestStarted()
    {
        foreach (var condition in CompleteConditions)
        {
            condition.OnQuestStarted();
            condition.OnQuestProgress += OnQuestProgress;
        }
    }

    protected virtual void OnQuestCompleteConditionMet() => IsCompleted = true;

    private void OnQuestProgress()
    {
        if (!CompleteConditions.TrueForAll(condition => condition.IsCompleted()))
            return;
        OnQuestCompleteConditionMet();
        OnQuestProgressEvent?.Invoke();
        EngineLog.Warning("[Quest] Quest Completed");
    }
}
