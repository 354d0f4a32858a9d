/*
 * Wraps one authored list of quests, which QuestFactory reads directly, with a lookup by id and a
 * random pick that can both return null.
 */
namespace Velmora.Core.Quests;

/// <summary>The daily quests, or the achievements.</summary>
public sealed class QuestPool : Asset
{
    [Authored, Required] public List<QuestConfig> Quests { get; } = [];

    public List<QuestConfig> GetPoolQuests() => Quests;

    public QuestConfig? GetQuestConfig(string id) =>
        Quests.FindOrReport(config => config.ID == id, $"[Quest] QuestConfig with ID: {id} could not be found in the pool");

    public QuestConfig? GetRandomQuestConfig() => Quests.PickOrReport("[QuestPool] Pool contains no quests!");
}
