/*
 * Films two staged fights as runs of closely spaced frames. Both make the player invulnerable
 * through Arm, set positions by hand and give the fight a moment to develop before Film starts
 * saving.
 */
namespace Playtest;

/// <summary>Frames to choose the fights in docs/pictures from.</summary>
internal static class ReadmeShots
{
    private const int Frames = 12;

    [Shot]
    private static void Crowd(Action<string> save)
    {
        Game.Start(Progress.MidGame);
        Game.StartLevel(2, 0, wave: 6);
        Arm("QuadBarrel", "Flamethrower", "Revolver", "Dynamite");
        Arena.Player.Position = new Vector3(0f, 4.4f, 0f);
        Sim.Seconds(2.5f);
        Film("Crowd", save);
    }

    [Shot]
    private static void Duel(Action<string> save)
    {
        var boss = Arena.Summon(EntityType.AlienHeavyBoss);
        // Called with no weapons, this leaves the player unarmed while the boss works towards its
        // Fans state; the real weapons come after that.
        Arm();
        Sim.Until(() => Arena.StateOf(boss) == "Fans", 180f);
        Arm("QuadBarrel", "Crossbow", "HandCannon");
        boss.Position = new Vector3(-1.2f, 6f, 0f);
        Arena.Player.Position = new Vector3(0.8f, 3f, 0f);
        Sim.Seconds(0.8f);
        Film("Duel", save);
    }

    private static void Arm(params string[] weapons)
    {
        Arena.Player.IsGod = true;
        Arena.Disarm();
        foreach (var weapon in weapons)
            FiringRange.Give(ItemType.Weapon, weapon, ItemRarity.Rare);
    }

    private static void Film(string name, Action<string> save)
    {
        // Twelve frames a tenth of a second apart cover 1.2 seconds, named Crowd01 to Crowd12.
        for (var frame = 1; frame <= Frames; frame++)
        {
            Sim.Seconds(0.1f);
            save($"{name}{frame:00}");
        }
    }
}
