namespace Velmora.UI.Dialogue;

/// <summary>Types out a conversation over the current screen, a line for each tap, and holds the run meanwhile.</summary>
public sealed class DialogueScreen : ScreenBase
{
    private static DialogueScreen _instance = null!;

    /// <summary>A full-screen button that takes the taps.</summary>
    [Authored, Required] private Button _inputButton = null!;

    /// <summary>Shows the line.</summary>
    [Authored, Required] private Label _textField = null!;

    /// <summary>Shows the speaker's name.</summary>
    [Authored, Required] private Label _npctextField = null!;

    /// <summary>Characters per second of game time.</summary>
    [Authored] private float _typeSpeed = 0.05f;
    [Authored, Required] private Image _portraitImage = null!;
    [Authored] private List<NPCConfig> _npcConfigs = [];

    private DialogueData _currentDialogueData = null!;
    private int _currentDialoguePhraseIndex;

    /// <summary>The callback of the latest dialogue that was given one.</summary>
    public static event Action? OnDialogueEnd;

    public static void ShowDialogue(DialogueData? data, Action? callback = null) => ShowDialogue(data, null, 0f, callback);

    public static void ShowDialogue(DialogueData? data, Box? highlightedElement, float ppu = 0f, Action? callback = null)
    {
        if (data is not { PhraseDatas.Count: > 0 })
        {
            EngineLog.Warning("[Dialogue] Attempt to show empty dialogue! Skipping");
            return;
        }

        GameplayController.Instance.SetGameState(false);
        _instance._currentDialogueData = data;
        _instance._currentDialoguePhraseIndex = 0;
        if (highlightedElement is not null)
            InputMask.SetDialogueMask(highlightedElement, ppu);

        OnDialogueEnd = callback ?? OnDialogueEnd;
        _instance.Open();
    }

    public override void Open()
    {
        ShowPhrase();
        base.Open();
    }

    public void OnTap()
    {
        if (++_currentDialoguePhraseIndex < _currentDialogueData.PhraseDatas.Count)
        {
            ShowPhrase();
            return;
        }

        InputMask.DisableDialogueMask();
        Close();
        GameplayController.Instance.SetGameState(true);
        OnDialogueEnd?.Invoke();
    }

    protected override void OnCreated()
    {
        _instance ??= this;
        _inputButton.SetListener(OnTap);
        Close();
    }

    private void ShowPhrase()
    {
        var phrase = _currentDialogueData.PhraseDatas[_currentDialoguePhraseIndex];
        _npctextField.Text = phrase.NPCName.ToString();
        _portraitImage.Sprite = NPCConfig.FindPortrait(_npcConfigs, phrase.NPCName, phrase.PoseType) ?? _portraitImage.Sprite;

        // The whole line is laid out and then uncovered, so that it neither grows nor reflows while it is typed.
        Tween.KillAll(_textField);
        _textField.Text = phrase.DialogueText;
        _textField.VisibleCharacters = 0;
        _textField.TweenVisibleCharacters(phrase.DialogueText.Length, phrase.DialogueText.Length / _typeSpeed);
    }
}
