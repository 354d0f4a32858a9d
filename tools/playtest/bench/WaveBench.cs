/*
 * Finds the most crowded wave from the level configurations alone, then plays it on Hard and
 * measures it near its end. Run first plays and composes frames until 12 seconds of the wave are
 * left, then hands the same PlayFrame to FrameTiming for 600 timed frames. Draw calls, the median
 * frame and its ratio to a bare loop each have a limit, and one miss fails the bench.
 */
using Desktop;

namespace Playtest;

/// <summary>Draws the height of the wave that sends the most enemies, HUD included, in a real window. Needs a display.</summary>
internal static class WaveBench
{
    private const int MostDrawCalls = 40;
    private const double MostOfBareLoop = 2;
    private const double MostMilliseconds = 1000d / 60;
    private const int TimedFrames = 600;

    /// <summary>The crowd is thickest towards a wave's end.</summary>
    private const float SecondsLeftAtStart = 12f;

    public static bool Run()
    {
        Fight.StartGame();
        var (world, level, wave) = Busiest();
        Game.StartLevel(world, level.LevelIndex, wave, LevelDifficulty.Hard);
        Fight.Arm();
        // Shared with PlayFrame, so the peak covers the run-up as well as the timed frames.
        var mostEnemies = 0;
        while (WaveController.CurrentWaveTime > SecondsLeftAtStart)
        {
            PlayFrame();
            Frame.Compose(WindowSize.Half.Scale);
        }

        var timing = FrameTiming.Measure(TimedFrames, PlayFrame);
        Console.WriteLine($"wave: {level.Name}, Hard, wave {wave + 1}: up to {mostEnemies} enemies and {timing.Shapes} shapes");
        return Figure.AtMost("wave, draw calls", timing.DrawCalls, MostDrawCalls)
               & Figure.AtMost("wave, median frame at 540x960", timing.FrameMilliseconds, MostMilliseconds, "ms")
               & Figure.AtMost($"wave, times a bare SpriteBatch loop ({timing.BareMilliseconds:F2} ms)",
                   timing.FrameMilliseconds / timing.BareMilliseconds, MostOfBareLoop);

        void PlayFrame()
        {
            Fight.KeepMoving();
            Sim.Frames();
            mostEnemies = Math.Max(mostEnemies, EntitiesController.GetEnemyCount());
        }
    }

    /// <summary>
    /// Pairs each level with its last eligible wave only, and keeps the pair with the highest
    /// count. With no levels at all, MaxBy throws.
    /// </summary>
    private static (int World, LevelConfig Level, int Wave) Busiest() =>
        LevelController.GetWorldConfigs().Values
            .SelectMany(world => world.LevelConfigs, (world, level) => (world.Index, Level: level, Wave: LastTimedWave(level)))
            .MaxBy(candidate => MostEnemies(candidate.Level, candidate.Wave));

    /// <summary>
    /// Waves count from 0, and a boss level's final wave is passed over: of 10 waves, index 9 is
    /// taken without a boss and index 8 with one.
    /// </summary>
    private static int LastTimedWave(LevelConfig level) => level.WaveCount - (level.ContainsBoss ? 2 : 1);

    /// <summary>
    /// Adds up the configured counts of all kinds for the wave. This is not the number alive at
    /// once, which Run tracks separately.
    /// </summary>
    private static int MostEnemies(LevelConfig level, int wave) => level.HardEnemies.Sum(kind =>
        EnemyCounts.GetEnemyCountForWave(wave, kind.AppearWaveMaxAmount, kind.LastWaveMaxAmount, kind.AppearWaveIndex));
}
