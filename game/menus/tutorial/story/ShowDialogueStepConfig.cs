namespace Velmora.Core.Tutorial.Config;

/// <summary>Shows a dialogue, and ends with it.</summary>
public class ShowDialogueStepConfig : TutorialStepConfig
{
    [Authored, Required] public DialogueData DialogueData { get; private set; } = null!;

    /// <summary>What is outlined while they talk.</summary>
    protected virtual Box? Subject => null;

    public override void OnTutorialStepStarted() => DialogueScreen.ShowDialogue(DialogueData, Subject, callback: ProceedTutorial);
}
