namespace Velmora.UI.Dialogue;

/// <summary>The characters who speak in dialogues and on the radio.</summary>
public enum NPCName
{
    None = 0,
    Garett = 1,
    Morissa = 2,
    Nick = 3,
}
