namespace Velmora.Core.Quests;

/// <summary>
/// Has quests saved at each report: as they are completed, as they are claimed, and as a goal met within one wave is met again with
/// every further chip or dodge.
/// </summary>
internal sealed class QuestWatcher(Action save)
{
    private readonly HashSet<Quest> _watched = [];

    /// <summary>Does nothing for a quest that is watched already.</summary>
    public void Watch(Quest quest)
    {
        if (_watched.Add(quest))
            quest.OnQuestProgressEvent += save;
    }
}
