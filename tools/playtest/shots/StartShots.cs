/*
 * Stops one game after the consent tap and another six simulated seconds into a level, each ready
 * for its picture.
 */
namespace Playtest;

/// <summary>What a launch shows first.</summary>
internal static class StartShots
{
    [Shot]
    private static void Loading()
    {
        Game.Launch();
        Finger.Tap("AcceptAll");
        Game.Settle();
    }

    [Shot]
    private static void FirstWave()
    {
        Game.Start();
        Game.StartLevel(0, 1);
        Sim.Seconds(6f);
    }
}
