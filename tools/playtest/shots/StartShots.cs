namespace Playtest;

/// <summary>What a launch shows first.</summary>
internal static class StartShots
{
    [Shot]
    private static void Loading()
    {
        Game.Launch();
        Sim.Seconds(1.2f);
    }

    [Shot]
    private static void FirstWave()
    {
        Game.Start();
        Game.StartLevel(0, 1);
        Sim.Seconds(6f);
    }
}
