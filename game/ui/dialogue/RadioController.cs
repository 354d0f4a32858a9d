/*
 * Feeds one RadioEntry from a queue: ShowDialog starts playback when idle, and each
 * OnDialogueComplete brings on the next dialogue.
 */
namespace Velmora.UI.Dialogue;

/// <summary>Queues radio dialogues and plays them one after another.</summary>
public sealed class RadioController : Component
{
    private readonly Queue<RadioConfig> _dialogQueue = new();

    [Authored, Required] private RadioEntry _radioEntry = null!;

    private bool _isPlayingDialog;

    public static RadioController Instance { get; private set; } = null!;

    public void ShowDialog(RadioConfig config)
    {
        _dialogQueue.Enqueue(config);
        if (!_isPlayingDialog)
            PlayNextDialog();
    }

    public void PlayNextDialog()
    {
        // Falls to false only once the queue is empty, so a dialogue added during a delay waits
        // its turn.
        _isPlayingDialog = _dialogQueue.Count > 0;
        if (_isPlayingDialog)
            _radioEntry.Show(_dialogQueue.Dequeue());
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        RadioEntry.OnDialogueComplete += OnDialogueComplete;
    }

    private void OnDialogueComplete()
    {
        // Only peeks, so the dialogue stays queued through its delay for PlayNextDialog to take.
        if (_dialogQueue.TryPeek(out var next) && next.DelayBeforeNextConfig > 0f)
            Tween.After(next.DelayBeforeNextConfig, PlayNextDialog);
        else
            PlayNextDialog();
    }
}
