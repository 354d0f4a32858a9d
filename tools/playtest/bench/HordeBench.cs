namespace Playtest;

/// <summary>
/// Times whole frames of the real game (logic, collision, animation and draw list) while six weapons fire into a horde whose dead are
/// replaced at once, beside a rigid-body library's bare step.
/// </summary>
internal static class HordeBench
{
    private const int Horde = 300;
    private const int GreatHorde = 1000;

    /// <summary>The rank that the last world sends on Hard.</summary>
    private const string Enemy = "AlienGoon6";

    private const int RehearsalFrames = 3600;
    private const int WarmUpFrames = 600;

    /// <summary>Together a wave of one minute.</summary>
    private const int Turns = 60, FramesPerTurn = 60;

    private const double MostGrowth = 4.5;
    private const int MostBytesPerFrame = 4096;

    public static bool Run()
    {
        Fight.StartGame();
        Game.StartLevel(world: 3, level: 3);
        WaveController.SetInfiniteWaveTime();
        Fight.Arm();
        var library = new LibraryCrowd(Horde);
        library.Gather();

        // A rehearsal, so that the game is not timed before the JIT has optimised it.
        Samples.Of(RehearsalFrames, () => PlayFrame(Horde), Fight.KeepMoving);
        var usual = Measure(Horde, library);
        var great = Measure(GreatHorde, library);
        return Figure.AtMost($"horde {Horde}, share of the library's step", usual.Share, 1)
               & Figure.AtMost($"horde {GreatHorde}, times the cost of {Horde}", great.Share / usual.Share, MostGrowth)
               & Figure.AtMost($"horde {Horde}, garbage a frame", usual.Bytes, MostBytesPerFrame, "B")
               & Figure.AtMost("horde, full collections in the waves", usual.FullCollections + great.FullCollections, 0);
    }

    private static (double Share, long Bytes, int FullCollections) Measure(int count, LibraryCrowd library)
    {
        Samples.Of(WarmUpFrames, () => PlayFrame(count), Fight.KeepMoving);

        // What setting up left behind is not the wave's doing.
        GC.Collect();
        var (ours, theirs) = (new Samples(), new Samples());
        var (collections, kills) = (GC.CollectionCount(GC.MaxGeneration), EntitiesController.WaveKillCount);
        for (var turn = 0; turn < Turns; turn++)
        {
            ours.Take(FramesPerTurn, () => PlayFrame(count), Fight.KeepMoving);
            library.Measure(theirs, FramesPerTurn);
        }

        Console.WriteLine(
            $"horde {count}: frame {ours}; {EntitiesController.WaveKillCount - kills} kills, {Frame.Compose().ShapeCount} shapes");
        Console.WriteLine($"horde {count}: {LibraryCrowd.Name} {Horde} + {Horde} meanwhile {theirs}");
        return (ours.Mean / theirs.Mean, ours.MeanBytes, GC.CollectionCount(GC.MaxGeneration) - collections);
    }

    private static void PlayFrame(int enemies)
    {
        while (EntitiesController.GetEnemyCount() < enemies)
            Arena.Spawn<Entity>(Enemy, RandomPlace());
        Benchmarks.PlayAndCompose();
    }

    private static Vector2 RandomPlace()
    {
        var size = LevelController.CurrentLevelConfig.LevelSize;
        return new Vector2(size.LevelSizeWidth * Dice.Range(-0.45f, 0.45f), size.LevelSizeHeight * Dice.Range(-0.45f, 0.45f));
    }
}
