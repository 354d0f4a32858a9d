namespace Velmora.UI.Dialogue;

/// <summary>One line of a dialogue.</summary>
[Authored]
public sealed class DialoguePhraseData
{
    public NPCName NPCName { get; set; }
    public PoseType PoseType { get; set; }
    public string DialogueText { get; set; } = "";
}

/// <summary>A conversation, in speaking order.</summary>
public sealed class DialogueData : Asset
{
    /// <summary>A label for authors only.</summary>
    [Authored] public string ID { get; set; } = "";

    [Authored] public List<DialoguePhraseData> PhraseDatas { get; set; } = [];
}
