/*
 * Pictures levels in play, each shot beginning with StartUnharmed. Tour and Corners loop over
 * levels or worlds: they start a level, place the player, wait, save, and leave the run before the
 * next one starts. The world's index is part of their picture names, which keeps them apart.
 */
namespace Playtest;

/// <summary>Every scenery in the thick of a wave, and what else a run puts on the field.</summary>
internal static class WorldShots
{
    [Shot]
    private static void Pinewood(Action<string> save) => Tour(0, save);

    [Shot]
    private static void Rustbelt(Action<string> save) => Tour(1, save);

    [Shot]
    private static void Desert(Action<string> save) => Tour(2, save);

    [Shot]
    private static void CrashSite(Action<string> save) => Tour(3, save);

    [Shot]
    private static void VanAndChest(Action<string> save)
    {
        StartUnharmed();
        EntitiesController.StopEnemySpawn();
        LevelController.StartLevel(0, 4, LevelController.GetLevelConfig(0, 4).TargetWave);
        Sim.Seconds(1.8f);
        save("Van");

        Sim.Until(() => Scene.FindAll<LevelChest>().Count > 0);
        // Sets the player one unit beside the chest, so no walk is needed.
        EntitiesController.Player.Position = Scene.FindAll<LevelChest>()[0].Position + Vector3.UnitX;
        Sim.Seconds(6f);
        save("Chest");
    }

    [Shot]
    private static void Corners(Action<string> save)
    {
        StartUnharmed();
        EntitiesController.StopEnemySpawn();
        foreach (var world in LevelController.GetWorldConfigs().Values)
        {
            // The last level but one, so a world needs at least two.
            var level = world.LevelConfigs[^2];
            Game.StartLevel(world.Index, level.LevelIndex);
            // Stops a little short of half the size: a level 42 wide and 21 high puts the player
            // at (20, -10).
            EntitiesController.Player.Position = new Vector3(level.LevelSize.LevelSizeWidth, -level.LevelSize.LevelSizeHeight, 0f) / 2.1f;
            Sim.Seconds(1f);
            save($"Corner{world.Index}");
            RunSetup.Leave();
        }
    }

    private static void Tour(int world, Action<string> save)
    {
        StartUnharmed();
        // World 0 is toured from its second level, the others from their first.
        foreach (var level in LevelController.GetWorldConfig(world).LevelConfigs.Skip(world == 0 ? 1 : 0))
        {
            Game.StartLevel(world, level.LevelIndex, wave: 3);
            EntitiesController.Player.Position = new Vector3(0f, 2f, 0f);
            // A level without a hazard configuration gets the longer wait too.
            Sim.Seconds(level.LevelHazardConfig is { UseRandomSpawn: true } ? 6f : 11.3f);
            save($"World{world}Level{level.LevelIndex}");
            RunSetup.Leave();
        }
    }

    private static void StartUnharmed()
    {
        Game.Start(Progress.MidGame);
        RunSetup.ShieldPlayer();
    }
}
