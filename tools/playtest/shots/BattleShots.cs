/*
 * Lets a bot fight a late wave with five rare weapons and saves a picture after every six seconds
 * of play.
 */
using Driver.Bot;

namespace Playtest;

/// <summary>The thick of a late wave, as the bot plays it.</summary>
internal static class BattleShots
{
    [Shot]
    private static void Battle(Action<string> shoot)
    {
        RunSetup.StartWave();
        Game.StartLevel(world: 1, level: 4, wave: 7);
        foreach (var weapon in (string[])["Shotgun", "Flamethrower", "Axe", "Dynamite", "NailGun"])
            FiringRange.Give(ItemType.Weapon, weapon, ItemRarity.Rare);
        var pilot = new Pilot(new Random(1));
        foreach (var name in (string[])["BattleJoined", "Battle", "BattleRaging"])
        {
            // The end is read afresh from the game's clock, so the loop relies on React to move
            // that clock on.
            for (var end = Clock.Time + 6f; Clock.Time < end;)
                pilot.React();
            shoot(name);
        }
    }
}
