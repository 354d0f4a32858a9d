namespace Velmora.UI.Popups;

/// <summary>Shows the share of one of the player's stats that a weapon adds to its damage.</summary>
public sealed class WeaponScalingEntry : Component
{
    [Authored, Required] private Label _statScalingCounter = null!;
    [Authored, Required] private Image _statScalingIcon = null!;

    public void Init(WeaponStatScaling scaling)
    {
        _statScalingCounter.Text = $"{scaling.ScalingAmount}%";
        _statScalingIcon.Sprite = StatFactory.GetStatConfig(scaling.StatType)?.GetIcon();
    }
}
