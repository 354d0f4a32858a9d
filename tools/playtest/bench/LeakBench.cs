/*
 * Counts scene objects, event subscribers and heap bytes after some warm-up runs and again after
 * further runs, and fails if they have grown by more than a few percent. CountAfter plays the runs
 * through PlayRun and then takes the counts; PlayRun fights, passes the shop between waves and
 * visits the menus. The runs share one started game, since only then can leftovers add up. The
 * largest player file is held to a limit of its own.
 */
using System.Reflection;

namespace Playtest;

/// <summary>Plays the same run again and again in one game, and checks that nothing piles up in memory or on disk.</summary>
internal static class LeakBench
{
    /// <summary>Pools grow to the most that was ever needed at once, which takes some runs.</summary>
    private const int WarmUpRuns = 5;

    private const int Runs = 20;
    private const int Waves = 2;
    private const float FightSeconds = 12f;
    private const float ShopPatienceSeconds = 60f;
    private const double MostGrowthPercent = 3;

    /// <summary>The log's cap, which is the largest.</summary>
    private const double MostFileMegabytes = 1;

    public static bool Run()
    {
        Fight.StartGame();
        var before = CountAfter(WarmUpRuns);
        var after = CountAfter(Runs);
        var largest = new DirectoryInfo(Sim.Folder).EnumerateFiles("*", SearchOption.AllDirectories).MaxBy(file => file.Length)!;
        return IsLevel("scene objects", before.Objects, after.Objects)
               & IsLevel("event subscribers", before.Subscribers, after.Subscribers)
               & IsLevel("heap in KB", before.HeapBytes >> 10, after.HeapBytes >> 10)
               & Figure.AtMost($"leaks, largest player file ({largest.Name})", largest.Length / Figure.Megabyte, MostFileMegabytes, "MB");
    }

    /// <summary>
    /// 100d makes this a floating-point division: growth from 2000 to 2050 is 2.5 %, within the
    /// limit, and a count that shrinks gives a negative figure.
    /// </summary>
    private static bool IsLevel(string what, long before, long after) =>
        Figure.AtMost($"leaks, {what} from {before} to {after} in {Runs} runs", 100d * (after - before) / before, MostGrowthPercent, "%");

    /// <summary>
    /// The forced collection clears garbage first, so the heap figure stands for what is still
    /// held.
    /// </summary>
    private static (int Objects, int Subscribers, long HeapBytes) CountAfter(int runs)
    {
        for (var i = 0; i < runs; i++)
            PlayRun();
        Sim.ForgetLog();
        return (Scene.AllObjects().Count(), CountSubscribers(), GC.GetTotalMemory(forceFullCollection: true));
    }

    private static void PlayRun()
    {
        Game.StartLevel(world: 1, level: 3, wave: 4);
        Fight.Arm();
        for (var wave = 1; wave <= Waves; wave++)
        {
            Samples.Of((int)(FightSeconds / Sim.FrameSeconds), () => Sim.Frames(), Fight.KeepMoving);
            if (wave < Waves)
                PassShop();
        }

        Finger.Steer(Vector2.Zero);
        RunSetup.Leave();
        foreach (var screen in (ScreenType[])[ScreenType.Workshop, ScreenType.Hub, ScreenType.Map])
            Game.Open(screen);
    }

    private static void PassShop()
    {
        Finger.Steer(Vector2.Zero);
        WaveController.CompleteWave();
        // SpendLevelPoint returns false each time, so only the Postwave screen ends the wait
        // early; it is there to try a tap on a card whenever the condition is checked.
        Sim.Until(() => Sight.IsShown(ScreenType.Postwave) || SpendLevelPoint(), ShopPatienceSeconds);
        RunSetup.WaitForCards();
        Finger.TryTap("Reroll");
        Finger.Tap("NextWave");
        Game.WaitForWave();
    }

    private static bool SpendLevelPoint()
    {
        Finger.TryTap("Card1/Face");
        return false;
    }

    /// <summary>Those of the static events of every layer, and of the events of every component in the scene.</summary>
    private static int CountSubscribers()
    {
        Type[] layers = [typeof(Scene), typeof(Platform.Phone), typeof(Halvex.FrameworkHooks), typeof(GameApp)];
        // Reading a static field of an open generic type throws, so those types are left out.
        var types = layers.SelectMany(layer => layer.Assembly.GetTypes()).Where(type => !type.ContainsGenericParameters);
        return types.Sum(type => CountSubscribers(type, null))
               + Scene.FindAll<Component>(includeInactive: true).Sum(component => CountSubscribers(component.GetType(), component));
    }

    /// <summary>
    /// A field-like event keeps its delegate in a private field of the same name, which is read
    /// here; an event without such a field, or without subscribers, counts as 0. Reflection does
    /// not return a base type's private fields, so for an instance the method climbs from type to
    /// type. Static events need no climb, as the caller passes each type by itself.
    /// </summary>
    private static int CountSubscribers(Type type, object? instance)
    {
        var flags = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
                    | (instance is null ? BindingFlags.Static : BindingFlags.Instance);
        var own = type.GetEvents(flags)
            .Sum(raised => (type.GetField(raised.Name, flags)?.GetValue(instance) as Delegate)?.GetInvocationList().Length ?? 0);
        return own + (instance is not null && type.BaseType is { } parent ? CountSubscribers(parent, instance) : 0);
    }
}
