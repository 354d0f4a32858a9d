namespace Velmora.Core.Weapons;

/// <summary>A blade that pays for every ten fatal hits with a point of life steal.</summary>
public sealed class BrewkulaHitBox : MeleeWeaponHitbox
{
    private const int KillsPerBonus = 10;

    public override void OnFatalHit()
    {
        if (Weapon.KillCounter > 0 && Weapon.KillCounter % KillsPerBonus == 0)
            EntitiesController.Player.StatsProcessor.Modify(StatType.VampirismChance, 1f);

        Weapon.KillCounter++;
    }
}
