/*
 * Stages weapons, abilities and accessories in use and saves pictures of them. Apart from
 * SixClasses, which starts a real level, the shots open the firing range, set out dummies, hand
 * out items and run simulated time up to the moment worth seeing. Surround places the ring of
 * targets, and FireTogether brings the weapons to fire at once. Loops call Clear before each new
 * setup, so the pictures depend on that order.
 */
using static Driver.FiringRange;

namespace Playtest;

/// <summary>Every weapon, ability and visible accessory at work.</summary>
internal static class ArsenalShots
{
    private const int DummyCount = 10;

    [Shot]
    private static void Weapons(Action<string> save)
    {
        Open();
        // Chunk splits the weapons into loadouts of at most SlotCount, and the last may be
        // shorter. The index counts from zero, hence the added one in the picture's name.
        foreach (var (index, loadout) in WeaponFactory.GetAllWeaponConfigs().Chunk(WeaponProcessor.SlotCount).Index())
        {
            Clear();
            // The first weapon decides the distance for the whole loadout, so a mixed one led by a
            // ranged weapon gets the wider ring.
            Surround(radius: loadout[0] is RangedWeaponConfig ? 4f : 2.8f);
            foreach (var weapon in loadout)
                Give(ItemType.Weapon, weapon.ID, weapon.MinRarity);
            FireTogether();
            save($"Weapons{index + 1}");
        }
    }

    /// <summary>Every other frame of a volley of six firearms, from the flashes to the hits.</summary>
    [Shot]
    private static void Volleys(Action<string> save)
    {
        const int pictures = 6;
        Open();
        // Filtering comes before chunking, so each volley is filled with ranged weapons alone.
        var firearms = WeaponFactory.GetAllWeaponConfigs().OfType<RangedWeaponConfig>();
        foreach (var (index, loadout) in firearms.Chunk(WeaponProcessor.SlotCount).Index())
        {
            Clear();
            Surround(radius: 4f);
            foreach (var weapon in loadout)
                Give(ItemType.Weapon, weapon.ID, weapon.MinRarity);
            // Zero seconds hands over right after the clock's jump, and the loop below steps on by
            // itself: its six pictures fall 2, 4, 6, 8, 10 and 12 frames later.
            FireTogether(seconds: 0f);
            for (var picture = 1; picture <= pictures; picture++)
            {
                Sim.Frames(2);
                save($"Volley{index + 1}Frame{picture}");
            }
        }
    }

    /// <summary>One weapon of each class, in a wave that is left to itself.</summary>
    [Shot]
    private static void SixClasses()
    {
        Game.Start(Progress.MidGame);
        Game.StartLevel(0, 3, wave: 4);
        // Takes one item out before the six are given; the loadout must hold at least one here, or
        // the index fails.
        LoadoutController.RemoveItem(LoadoutController.Items[0]);
        Player.IsGod = true;
        foreach (var id in (string[])["Axe", "Shotgun", "BugZapper", "Flamethrower", "Dynamite", "PieMine"])
            Give(ItemType.Weapon, id);
        Sim.Seconds(9f);
        Finger.Steer(Vector2.UnitX);
        Sim.Seconds(0.5f);
        Finger.Steer(Vector2.Zero);
        FireTogether();
    }

    [Shot]
    private static void Abilities(Action<string> save)
    {
        Open();
        // AirStrike is listed twice to catch two moments of it. The seconds go into the name as
        // hundredths, so 1.25 gives AirStrikeAfter125.
        foreach (var (id, seconds) in ((string, float)[])[("AirStrike", 1.25f), ("AirStrike", 1.45f),
            ("TeslaCoil", 1.5f), ("HotSauce", 1.6f)])
        {
            Clear();
            Surround(radius: 2.8f);
            AbilityFactory.CreateActiveAbility(AbilityFactory.GetAbilityConfig(id)!, rarity: 0).OnUse();
            Finger.Steer(id == "HotSauce" ? Vector2.UnitX : Vector2.Zero);
            Sim.Seconds(seconds);
            save($"{id}After{seconds * 100:0}");
            Finger.Steer(Vector2.Zero);
            // Nine more seconds pass before the next ability is used, which keeps the two apart.
            Sim.Seconds(9f);
        }
    }

    [Shot]
    private static void Accessories()
    {
        Open();
        Dummies([new(4f, 3f), new(-3f, -3f)]);
        foreach (var id in (string[])["BubbleWrap", "HotBoots", "MinePouch", "SnareKit"])
            Give(ItemType.Accessory, id);
        Player.HealthProcessor.SetCurrentHealth(30);
        Sim.Seconds(2f);
        Finger.Steer(Vector2.UnitX);
        Sim.Seconds(0.8f);
    }

    /// <summary>Lets every weapon aim and every attack clock run out, and stops while the shots are in the air.</summary>
    private static void FireTogether(float seconds = 0.12f)
    {
        Sim.Seconds(1.5f);
        Sim.Time.Jump(TimeSpan.FromSeconds(5));
        Sim.Seconds(seconds);
    }

    /// <summary>
    /// The half step turns the ring: with ten dummies the angles are 18, 54 and so on to 342
    /// degrees, so none stands on the x axis, along which HotSauce steers.
    /// </summary>
    private static void Surround(float radius) => Dummies(Enumerable.Range(0, DummyCount)
        .Select(index => MathF.Tau * (index + 0.5f) / DummyCount)
        .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius));
}
