namespace Velmora.Core.Quests;

/// <summary>How long a quest lasts.</summary>
public enum QuestType
{
    Default = 0,
    Daily = 1,
    Achievement = 2,
}

/// <summary>A goal and its reward. A quest's row shows only the first condition and the first reward.</summary>
[Authored]
public sealed class QuestConfig : Asset
{
    [Required] public string Name { get; private set; } = "";
    [Required] public string Description { get; private set; } = "";

    /// <summary>Unique across the daily and the achievement pool.</summary>
    [Required] public string ID { get; private set; } = "";

    public QuestType QuestType { get; private set; }
    [Required] public Sprite Icon { get; private set; } = null!;
    public List<QuestCompleteConditionReference> CompleteConditions { get; private set; } = [];
    public List<RewardReference> Rewards { get; private set; } = [];
}
