/*
 * Puts one stat's configured description into a label; the statistics popup opens it and then
 * calls ShowStatInfo.
 */
namespace Velmora.UI.Popups;

/// <summary>Explains one stat, over the statistics.</summary>
public sealed class StatInfoPopup : PopupBase
{
    /// <summary>The description.</summary>
    [Authored, Required] private Label _statInfoPopup = null!;
    [Authored] private Button? _closeStatButton;

    public override PopupType Type => PopupType.StatInfoPopup;

    /// <summary>
    /// A stat without a config clears the label, so the previous description does not linger.
    /// </summary>
    public void ShowStatInfo(StatType stat) => _statInfoPopup.Text = StatFactory.GetStatConfig(stat)?.Description ?? "";

    protected override void OnCreated() => _closeStatButton?.SetListener(Close);
}
