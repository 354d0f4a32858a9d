namespace Velmora.UI.Dialogue;

/// <summary>Marks a picture in the world as one of the speakers.</summary>
public sealed class DialoguePortrait : Component
{
    [Authored] public NPCName Name { get; private set; }
    [Authored] public DialogueData? DialogueData { get; private set; }
    [Authored] public WorldSprite? WorldSprite { get; private set; }

    /// <summary>Has no effect: only the dialogue screen and the radio show poses.</summary>
    public void SetPose(PoseType pose)
    {
    }
}
