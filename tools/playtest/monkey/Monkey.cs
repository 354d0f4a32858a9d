using System.Globalization;

namespace Playtest;

/// <summary>
/// Plays at random, with double taps, pauses, clock jumps and kills, and fails when the game logs an error or breaks a promise.
/// Every move is a line of a script, so a failure can be replayed.
/// </summary>
internal sealed class Monkey(Random chance, List<string> script)
{
    private const int MeanSecondsBetweenKills = 240;
    private const int Hour = 3600;

    /// <summary>The popup types whose second opening is announced, for this life of the game.</summary>
    private readonly HashSet<PopupType> _toleratedPopups = [];

    public static bool Run(int seed, float minutes)
    {
        var (chance, script) = (new Random(seed), new List<string>());
        var firstLine = (Math.Abs(seed) % 3) switch { 0 => $"launch {seed}", 1 => $"start MidGame {seed}", _ => $"start LateGame {seed}" };
        using var folder = new TempFolder();
        var isPassed = Scenario.Passes($"monkey {seed}", () =>
        {
            HashSet<string> items = [];
            for (var left = minutes * 60f; left > 0f; script.Add("kill"))
            {
                var seconds = MathF.Min(left, chance.Next(5, 2 * MeanSecondsBetweenKills));
                PlayOneLife(folder, script.Count == 0 ? firstLine : $"launch {chance.Next(1000)}", seconds, chance, script, items);
                left -= seconds;
                Console.WriteLine($"monkey {seed}: {minutes - left / 60f:F1} of {minutes} minutes");
            }
        });

        if (!isPassed)
        {
            var file = Path.Combine(Path.GetTempPath(), $"monkey-{seed}.script");
            File.WriteAllLines(file, script);
            Console.WriteLine($"These lines, also in {file}, replay it:\n{string.Join('\n', script)}");
        }

        Console.WriteLine($"monkey: seed {seed}, {script.Count} moves, {(isPassed ? "passed" : "failed")}");
        return isPassed;
    }

    private static void PlayOneLife(
        TempFolder folder, string firstLine, float seconds, Random chance, List<string> script, HashSet<string> items) =>
        Sandbox.Run(folder, () =>
        {
            var monkey = new Monkey(chance, script);
            monkey.Do(firstLine);

            // The store reports a sheet that the player cancelled as a failed purchase.
            monkey.Do("tolerate \"Reason: Cancelled\"");

            // The kill quests ask the weapon holder about every kill, and it reports those that none of its weapons made.
            monkey.Do("tolerate \"[WeaponProcessor] Can't find with ID:\"");
            var watchdog = new Watchdog(items);
            while (Clock.RealTime < seconds)
            {
                monkey.Move();
                watchdog.Inspect();
            }
        });

    private static string Text(params float[] numbers) =>
        string.Join(' ', numbers.Select(number => number.ToString("0.##", CultureInfo.InvariantCulture)));

    private void Move()
    {
        var canSteer = Scene.FindTagged("Joystick") is { } joystick && HitTest.TryReach(joystick, out _);
        switch (chance.Next(100))
        {
            case < 85 when canSteer:
                Do($"steer {Text(Between(-1f, 1f), Between(-1f, 1f), Between(0.2f, 2f))}");
                break;
            case < 60:
                Tap(SomeControl(), times: chance.Next(5) == 0 ? 2 : 1);
                break;
            case < 68:
                Tap(Anywhere(), times: 1);
                break;
            case < 74:
                Do($"drag {Text(Anywhere().X, Anywhere().Y, Anywhere().X, Anywhere().Y, Between(0.1f, 1.5f))}");
                break;
            case < 88:
                Do($"wait {Text(Between(0.05f, 1.5f))}");
                break;
            case < 96:
                Tap(SomeControl(), times: 1);
                break;
            case < 97:
                Do("key Back");
                break;
            case < 98:
                Do($"pause {Text(Between(1f, 20f))}");
                break;
            default:
                Do($"clock {chance.Next(-30 * Hour, 50 * Hour)}");
                break;
        }
    }

    private void Tap(Vector2 point, int times)
    {
        for (var i = 0; i < times; i++)
        {
            if (i > 0)
                TolerateReopeningWhatIsOpen();
            Do($"tap {Text(point.X, point.Y)}");
        }

        Do($"wait {Text(Between(0.02f, 0.6f))}");
    }

    /// <summary>
    /// A popup is small while it grows in, so the second tap of a double tap can reach the button that opened it, and asking for a
    /// popup that is already open logs that none of its type was found. That line is announced only for the types open now, so that
    /// a popup that is truly missing still fails the run.
    /// </summary>
    private void TolerateReopeningWhatIsOpen()
    {
        foreach (var type in Scene.FindAll<PopupBase>().Where(popup => popup.IsOpened).Select(popup => popup.Type).Distinct())
        {
            if (_toleratedPopups.Add(type))
                Do($"tolerate \"Couldn't find popup of type: {type}.\"");
        }
    }

    private Vector2 SomeControl() =>
        HitTest.ReachableControls() is { Count: > 0 } controls
            && HitTest.TryReach(controls[chance.Next(controls.Count)].Owner, out var point)
            ? point
            : Anywhere();

    private Vector2 Anywhere() => new(chance.Next(Display.Width), chance.Next(Display.Height));

    private float Between(float low, float high) => float.Lerp(low, high, chance.NextSingle());

    private void Do(string line)
    {
        script.Add(line);
        ScriptVerbs.Perform(line);
    }
}
