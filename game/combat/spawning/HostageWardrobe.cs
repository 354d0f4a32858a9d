/*
 * Picks a skin and sex from the looks of the hostages present, keeping no state, so a look becomes
 * free again once its wearer is off the list.
 */
namespace Velmora.Core.Gameplay.Entities;

/// <summary>Chooses a hostage's looks: first three different men, then three different women, then anyone.</summary>
public static class HostageWardrobe
{
    private static readonly ApparelSetName[] Skins = [ApparelSetName.Woodman, ApparelSetName.Biker, ApparelSetName.Soldier];

    public static (ApparelSetName Skin, bool IsFemale) Choose(IReadOnlyList<(ApparelSetName Skin, bool IsFemale)> inUse)
    {
        var hasAllMen = inUse.Count(look => !look.IsFemale) >= Skins.Length;
        var hasAllWomen = inUse.Count(look => look.IsFemale) >= Skins.Length;
        if (hasAllMen && hasAllWomen)
            return (Dice.Pick(Skins), Dice.Range(0, 101) > 50);
        // hasAllMen doubles as the sex to fill: with three men and a female Woodman in use, it is
        // true and the answer is a female Biker.
        return (Skins.FirstOrDefault(skin => !inUse.Contains((skin, hasAllMen)), Skins[0]), hasAllMen);
    }
}
