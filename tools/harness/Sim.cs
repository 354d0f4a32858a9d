using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Harness;

/// <summary>
/// Steps the engine inside a <see cref="Sandbox"/> and watches its log: an error that was not announced fails the scenario.
/// </summary>
public static class Sim
{
    public const float FrameSeconds = 1f / 60f;

    private const int RecentLogLines = 8;

    private static readonly TimeSpan WorkersPatience = TimeSpan.FromMinutes(2);
    private static readonly List<LogEntry> Entries = [];
    private static readonly List<LogEntry> Unexpected = [];
    private static readonly List<string> Expected = [];
    private static readonly List<string> Tolerated = [];

    /// <summary>The data folder of this run.</summary>
    public static string Folder { get => field ?? throw new InvalidOperationException("Sim works only inside Sandbox.Run."); private set; }

    public static SteppedTime Time { get; private set; } = null!;
    public static IReadOnlyList<LogEntry> Log => Entries;

    public static RuntimeOptions Options(int seed = 1) => new(Folder) { Seed = seed, Time = Time };

    /// <summary>Starts the bare engine, with the caller's own types available to content.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Start(int seed = 1)
    {
        ContentTypes.Add(System.Reflection.Assembly.GetCallingAssembly());
        Runtime.Start(Options(seed));
    }

    public static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Step(FrameSeconds);
    }

    public static void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Plays one frame of any length; a long one lets real-time delays pass quickly.</summary>
    public static void Step(float seconds)
    {
        Runtime.Step(seconds);
        FailOnUnexpectedErrors();
    }

    /// <summary>Steps until the condition holds, and fails when it does not within that many seconds.</summary>
    public static void Until(Func<bool> condition, float seconds = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Clock.RealTime + seconds; !condition(); Frames())
        {
            if (Clock.RealTime > deadline)
                throw Failure($"Waited {seconds} s in vain for: {what}");
        }
    }

    /// <summary>
    /// Like <see cref="Until"/>, but leaves other threads and sockets time to do their work between frames. Its patience is measured on
    /// the machine's clock, because the engine's races on however slow a busy machine makes the workers.
    /// </summary>
    /// <param name="seconds">A limit on the engine's clock too, for what must not take longer than that.</param>
    public static void UntilWorkersDeliver(
        Func<bool> condition, float seconds = float.PositiveInfinity, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waiting = Stopwatch.StartNew();
        Until(() => condition() || Nap(), seconds, what);

        bool Nap()
        {
            if (waiting.Elapsed > WorkersPatience)
                throw Failure($"Waited {WorkersPatience.TotalSeconds} s of the machine's time in vain for: {what}");
            Thread.Sleep(1);
            return false;
        }
    }

    /// <summary>Steps until the task is done and gives its result.</summary>
    public static T Await<T>(Task<T> task, float seconds = float.PositiveInfinity)
    {
        Await((Task)task, seconds);
        return task.GetAwaiter().GetResult();
    }

    public static void Await(Task task, float seconds = float.PositiveInfinity)
    {
        UntilWorkersDeliver(() => task.IsCompleted, seconds);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Announces errors that contain the text. The scenario fails unless at least one is logged.</summary>
    public static void ExpectError(string text)
    {
        Expected.Add(text);
        TolerateError(text);
    }

    /// <summary>Announces errors that contain the text and may or may not come.</summary>
    public static void TolerateError(string text) => Tolerated.Add(text);

    public static bool Logged(string text) => Entries.Exists(entry => entry.Message.Contains(text));

    /// <summary>Lets go of the lines logged so far, and of the objects they are about, which would otherwise weigh on the heap.</summary>
    public static void ForgetLog()
    {
        Entries.Clear();
        Entries.TrimExcess();
    }

    /// <summary>A failure that shows the end of the log.</summary>
    public static ScenarioException Failure(string message) =>
        new($"{message}\nThe log ends:\n  {string.Join("\n  ", Entries.TakeLast(RecentLogLines).Select(entry => entry.Message))}");

    internal static DateTimeOffset Host(string folder, DateTimeOffset now, TimeSpan utcOffset, TimeZoneInfo? zone, Action body)
    {
        (Folder, Time) = (folder, new SteppedTime(now, utcOffset, zone));
        EngineLog.Written += Record;
        try
        {
            body();
            FailOnUnexpectedErrors();
            if (Expected.Find(text => !Entries.Exists(entry => entry.IsFailure && entry.Message.Contains(text))) is { } missing)
                throw Failure($"The expected error was not logged: {missing}");
            return Time.GetUtcNow();
        }
        finally
        {
            // A sandbox cannot be unloaded, so whatever its static fields reach stays for the life of the process.
            Scene.Discard();
            Runtime.Halt();
            ForgetLog();
        }
    }

    private static void Record(LogEntry entry)
    {
        Entries.Add(entry);
        if (entry.IsFailure)
            Unexpected.Add(entry);
    }

    private static void FailOnUnexpectedErrors()
    {
        Unexpected.RemoveAll(static entry => Tolerated.Exists(entry.Message.Contains));
        if (Unexpected.Count > 0)
            throw new ScenarioException($"Errors were logged:\n{string.Join('\n', Unexpected.Take(RecentLogLines))}");
    }
}
