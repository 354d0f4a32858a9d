namespace Velmora.UI.Dialogue;

/// <summary>One line spoken over the radio.</summary>
[Authored]
public sealed class RadioPhraseData
{
    public NPCName NPCName { get; set; }
    public PoseType PoseType { get; set; }

    /// <summary>Played as the line starts.</summary>
    public RadioSFXType RadioSFXType { get; set; }

    public string Message { get; set; } = "";
}

/// <summary>A dialogue that plays over the radio while the game goes on.</summary>
public sealed class RadioConfig : Asset
{
    [Authored] public List<RadioPhraseData> PhraseData { get; set; } = [];

    /// <summary>Seconds of game time between the end of the dialogue queued before this one and this one's start.</summary>
    [Authored] public float DelayBeforeNextConfig { get; set; }
}
