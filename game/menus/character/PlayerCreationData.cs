namespace Velmora.UI.Screens;

/// <summary>What a new player has chosen for their character.</summary>
public sealed class PlayerCreationData(string name, BodyType bodyType, ApparelSetName apparel, WeaponType weapon)
{
    /// <summary>May be empty.</summary>
    public string Name { get; set; } = name;

    public BodyType BodyType { get; set; } = bodyType;
    public ApparelSetName Apparel { get; set; } = apparel;
    public WeaponType Weapon { get; set; } = weapon;
}
