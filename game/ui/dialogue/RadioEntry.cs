namespace Velmora.UI.Dialogue;

/// <summary>The radio's message box: it reveals a line, holds it, and goes on to the next.</summary>
public sealed class RadioEntry : Component
{
    private const float HoldSeconds = 2f;

    [Authored, Required] private Label _messageText = null!;
    [Authored, Required] private Image _speakerImage = null!;
    [Authored, Required] private SceneObject _dialogWindow = null!;
    [Authored, Required] private Group _opacity = null!;

    /// <summary>Seconds of game time to reveal a line, whatever its length.</summary>
    [Authored] private float _textSpeed = 3f;
    [Authored] private List<NPCConfig> _npcConfigs = [];

    private List<RadioPhraseData> _currentPhrases = [];
    private int _currentPhraseIndex;

    public static event Action? OnDialogueComplete;

    public bool IsVisible => _dialogWindow.IsSwitchedOn;

    public void Show(RadioConfig config)
    {
        _dialogWindow.SetActive(true);
        _currentPhrases = config.PhraseData;
        _currentPhraseIndex = 0;
        DisplayNextPhrase();
    }

    public void Hide() => _dialogWindow.SetActive(false);

    public void DisplayNextPhrase()
    {
        if (_currentPhraseIndex >= _currentPhrases.Count)
        {
            Hide();
            OnDialogueComplete?.Invoke();
            return;
        }

        var phrase = _currentPhrases[_currentPhraseIndex++];
        _speakerImage.Sprite = NPCConfig.FindPortrait(_npcConfigs, phrase.NPCName, phrase.PoseType) ?? _speakerImage.Sprite;
        if (phrase.RadioSFXType != RadioSFXType.None)
            SoundFXManager.PlayClip(phrase.RadioSFXType);

        _messageText.Text = phrase.Message;
        _messageText.VisibleCharacters = 0;
        Tween.Sequence()
            .Then(_messageText.TweenVisibleCharacters(phrase.Message.Length, _textSpeed).With(Ease.Linear))
            .Pause(HoldSeconds)
            .Call(OnTextAnimationComplete);
    }

    public void OnTextAnimationComplete() => DisplayNextPhrase();

    // A line stands still with the game, and would cover the pause or the chest screen for as long as that is open.
    protected override void OnLateFrame() => _opacity.Alpha = Clock.Scale > 0f ? 1f : 0f;
}
