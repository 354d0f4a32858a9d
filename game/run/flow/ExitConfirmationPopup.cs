/*
 * Wires two buttons on creation: cancel only closes the popup, while accept gives the wave up
 * through GameplayController and then closes it.
 */
namespace Velmora.UI.Popups;

/// <summary>Asks whether the player really wants to give up the run.</summary>
public sealed class ExitConfirmationPopup : PopupBase
{
    [Authored, Required] private Button _acceptButton = null!;
    [Authored, Required] private Button _cancelButton = null!;

    public override PopupType Type => PopupType.ExitConfirmationPopup;

    protected override void OnCreated()
    {
        _acceptButton.SetListener(Accept);
        _cancelButton.SetListener(Close);
    }

    private void Accept()
    {
        // Ends the wave without advancing its index and opens the death screen;
        // LevelController.QuitLevel is not called on this path.
        GameplayController.Instance.LeaveFromWave();
        SoundFXManager.PlayClip(UISFXType.UIClickNegative);
        Close();
    }
}
