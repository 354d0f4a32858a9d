/*
 * Turns a press of either button into a stored consent answer: both handlers, attached in
 * OnCreated, meet in OnAnswerGiven.
 */
namespace Velmora.UI.Popups;

/// <summary>Records the privacy answer with two buttons, without the framework's consent views.</summary>
public sealed class GDPRPopup : PopupBase
{
    [Authored, Required] private Button _acceptButton = null!;
    [Authored, Required] private Button _denyButton = null!;

    public override PopupType Type => PopupType.GDPR;

    public void OnAcceptButtonClick() => OnAnswerGiven(true);

    public void OnDenyButtonClick() => OnAnswerGiven(false);

    public void OnAnswerGiven(bool accepted)
    {
        // Also runs the callbacks waiting on OnConsent, so they are called while this popup is
        // still open.
        UserConsentHandler.UpdateGDPRInfo(accepted);
        Close();
    }

    protected override void OnCreated()
    {
        _acceptButton.SetListener(OnAcceptButtonClick);
        _denyButton.SetListener(OnDenyButtonClick);
    }
}
