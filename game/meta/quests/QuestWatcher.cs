namespace Velmora.Core.Quests;

/// <summary>
/// Has quests saved as they are completed and as they are claimed. A goal that is met within one wave reports again with every
/// further chip or dodge, and writing the file each time would make the fight stutter.
/// </summary>
internal sealed class QuestWatcher(Action save)
{
    private readonly Dictionary<Quest, (bool IsCompleted, bool IsClaimed)> _savedStates = [];

    /// <summary>Does nothing for a quest that is watched already.</summary>
    public void Watch(Quest quest)
    {
        if (_savedStates.TryAdd(quest, StateOf(quest)))
            quest.OnQuestProgressEvent += () => SaveIfChanged(quest);
    }

    private static (bool IsCompleted, bool IsClaimed) StateOf(Quest quest) => (quest.IsCompleted, quest.IsRewardClaimed);

    private void SaveIfChanged(Quest quest)
    {
        if (_savedStates[quest] == StateOf(quest))
            return;

        _savedStates[quest] = StateOf(quest);
        save();
    }
}
