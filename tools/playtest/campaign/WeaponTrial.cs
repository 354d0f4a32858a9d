using Driver.Bot;

namespace Playtest;

/// <summary>
/// Hands the bot one weapon after another against goons that walk but never die, and prints what each does for its price.
/// </summary>
internal static class WeaponTrial
{
    private const int Crowd = 14;
    private const float Seconds = 60f;
    private const int EndlessHealth = 10_000_000;

    /// <summary>All are compared at one rarity, including those that are sold only above it.</summary>
    private const ItemRarity Rarity = ItemRarity.Rare;

    public static bool Run(int seed) => Scenario.Passes("weapons", () => Sandbox.Run(() =>
    {
        Arena.OpenEmpty();
        Arena.Player.IsGod = true;
        var pilot = new Pilot(new Random(seed));
        Console.WriteLine($"Damage a second at {Rarity}, and the geometric mean of the two for 100 chips.");
        Console.WriteLine($"{"Weapon",-18} {"Sold from",-10} {"Price",5} {"Lone",5} {"Crowd",5} {"Value",5}");
        foreach (var weapon in WeaponFactory.GetAllWeaponConfigs())
        {
            var (lone, crowd) = (Measure(weapon, 1, pilot), Measure(weapon, Crowd, pilot));
            var price = ItemFactory.WeaponRarityPrice(weapon.DefaultPrice, Rarity);
            var value = MathF.Sqrt(lone * crowd) / price * 100f;
            Console.WriteLine($"{weapon.ID,-18} {weapon.MinRarity,-10} {price,5} {lone,5:0} {crowd,5:0} {value,5:0}");
        }
    }));

    private static float Measure(WeaponConfig weapon, int enemies, Pilot pilot)
    {
        FiringRange.Clear();
        FiringRange.Give(ItemType.Weapon, weapon.ID, Rarity);
        var places = CoordUtil.GetRandomPositionsAroundPoint(Vector2.Zero, enemies, radius: 6f, minRadius: 3f);
        var goons = FiringRange.Dummies(places, EndlessHealth);
        EntitiesController.SwitchEnemiesAI(true);
        for (var end = Clock.Time + Seconds; Clock.Time < end;)
            pilot.React();
        pilot.LetGo();

        // A blow that kills outright says nothing about damage.
        return goons.Where(goon => goon.HealthProcessor.IsAlive).Sum(goon => goon.HealthLost()) / Seconds;
    }
}
