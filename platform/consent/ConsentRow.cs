/*
 * Keeps the answer in the toggle alone, so IsAccepted tells what the switch shows at that moment;
 * Present has to run first to set the starting answer.
 */
using Engine.UI;

namespace Platform.Consent;

/// <summary>One service and its switch in the <see cref="ConsentDialog"/>.</summary>
public sealed class ConsentRow : Component
{
    [Authored, Required] private Label _title = null!;
    [Authored, Required] private Label _purpose = null!;
    [Authored, Required] private Toggle _toggle = null!;

    public bool IsAccepted => _toggle.IsOn;

    public void Present(DataService service, bool isAccepted)
    {
        (Owner.Name, _title.Text, _purpose.Text) = (service.Name, service.Name, service.Purpose);
        _toggle.SetQuietly(isAccepted);
    }
}
