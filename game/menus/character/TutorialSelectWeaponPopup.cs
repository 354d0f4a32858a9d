/*
 * Turns a press on one of three buttons into a WeaponType, raises it through a static event and
 * closes. The buttons go off first, so a second tap cannot raise another choice.
 */
namespace Velmora.UI.Popups;

/// <summary>Lets a new player choose the class of their first weapon, once.</summary>
public sealed class TutorialSelectWeaponPopup : PopupBase
{
    /// <summary>Melee.</summary>
    [Authored, Required] private Button _firstWeaponTypeButton = null!;

    /// <summary>Ranged.</summary>
    [Authored, Required] private Button _secondWeaponTypeButton = null!;

    /// <summary>Special.</summary>
    [Authored, Required] private Button _thirdWeaponTypeButton = null!;

    public static event Action<WeaponType>? OnTutorialWeaponSelected;

    public override PopupType Type => PopupType.TutorialSelectWeaponPopup;

    private Button[] Choices => [_firstWeaponTypeButton, _secondWeaponTypeButton, _thirdWeaponTypeButton];

    public void OnWeaponSelected(int index)
    {
        Choices.Disable();
        // Buttons count from 0 and the weapon values used here from 1, so the second button, index
        // 1, gives value 2.
        OnTutorialWeaponSelected?.Invoke((WeaponType)(index + 1));
        Close();
    }

    protected override void OnCreated() => Choices.ReportIndexTo(OnWeaponSelected);
}
