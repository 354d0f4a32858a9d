/*
 * Carries out one line of a playtest script against the running game. Perform splits the line into
 * words, Parse picks an action by the first word and the number of words, and Perform runs it at
 * once. Actions drive the game through simulated touches, keys and time, and the waiting ones poll
 * through Expect until the screen shows what they need. The verb "kill" has no action here,
 * because Script ends the game itself when it meets that line.
 */
using System.CommandLine.Parsing;
using System.Globalization;
using Desktop;

namespace Playtest;

/// <summary>What the lines of a script do.</summary>
internal static class ScriptVerbs
{
    /// <summary>
    /// Also printed in the error for an unknown line, so a verb added to Parse should be described
    /// here too.
    /// </summary>
    public const string Help = """
        launch [SEED]                  start the game on the data folder as it is
        start PROGRESS [SEED]          start on a prepared save (AfterTutorial, MidGame, LateGame) and go to the map
        kill                           end the game with no quit; the next line starts it again
        wait SECONDS                   let time pass
        tap NAME                       tap a control by its object's name or its text, waiting for it to be reachable
        tap X Y                        tap a point of the 1080 x 1920 screen, from its bottom left corner
        drag X Y X Y [SECONDS]         press, move and release
        steer DX DY SECONDS            hold the joystick
        key NAME                       press a key, such as Back
        type TEXT                      type into the focused field
        pause SECONDS                  minimise the window for that long
        clock SECONDS                  move the wall clock, backwards too
        expect screen|popup|text WHAT  wait for that to be shown, and fail when it is not
        debug NAME [VALUE]             run an action of the debug panel or set one of its values, such as GodMode true
        tolerate TEXT                  until the next kill, let errors that contain the text pass
        follow [SCREEN]                do as the tutorial shows, until that screen opens or else to its end
        screenshot FILE                save a PNG
        """;

    private const float PatienceSeconds = 90f;

    /// <summary>
    /// Quotes keep words together: tolerate "Reason: Cancelled" gives two words, not three.
    /// </summary>
    public static void Perform(string line) => Parse([.. CommandLineParser.SplitCommandLine(line)])();

    /// <summary>
    /// The number of words tells variants apart, so a control name with a space must be quoted;
    /// otherwise its two words are taken for the X and Y of a point. Numbers and enum names are
    /// converted only when the action runs, and a malformed one throws from there.
    /// </summary>
    private static Action Parse(string[] words) => words switch
    {
        ["launch", .. var seed] => () => Game.Launch(Seed(seed)),
        ["start", var progress, .. var seed] => () => Game.Start(Enum.Parse<Progress>(progress), seed: Seed(seed)),
        ["wait", var seconds] => () => Sim.Seconds(Number(seconds)),
        ["tap", var name] => () => Tap(name),
        ["tap", var x, var y] => () => Finger.Tap(Point(x, y)),
        ["drag", var x, var y, var toX, var toY] => () => Finger.Drag(Point(x, y), Point(toX, toY)),
        ["drag", var x, var y, var toX, var toY, var seconds] => () => Finger.Drag(Point(x, y), Point(toX, toY), Number(seconds)),
        ["steer", var x, var y, var seconds] => () => Steer(Point(x, y), Number(seconds)),
        ["key", var key] => () => Keys.Press(Enum.Parse<Key>(key)),
        ["type", var text] => () => Keys.Type(text),
        ["pause", var seconds] => () => Pause(Number(seconds)),
        ["clock", var seconds] => () => Sim.Time.Jump(TimeSpan.FromSeconds(Number(seconds))),
        ["expect", "screen", var type] => () => Expect(() => Sight.IsShown(Enum.Parse<ScreenType>(type))),
        ["expect", "popup", var type] => () => Expect(() => Sight.IsShown(Enum.Parse<PopupType>(type))),
        ["expect", "text", var text] => () => Expect(() => Sight.Shows(text)),
        ["debug", var name, .. var value] => () => Velmora.Debugging.DebugCommands.Perform(name, value.FirstOrDefault()),
        ["tolerate", var text] => () => Sim.TolerateError(text),
        ["follow"] => TutorialPlayer.Play,
        ["follow", var type] => () => TutorialPlayer.PlayUntil(() => Sight.IsShown(Enum.Parse<ScreenType>(type))),
        ["screenshot", var file] => () => Screenshot(file),
        _ => throw new FormatException($"That is not a line of a script. These are:\n{Help}"),
    };

    private static void Tap(string name)
    {
        // The control may still be on its way, for instance while a screen opens, so this waits
        // for it before the finger goes down.
        Expect(() => Sight.Controls(name).Count > 0);
        Finger.Tap(name);
    }

    private static void Steer(Vector2 direction, float seconds)
    {
        Finger.Steer(direction);
        Sim.Seconds(seconds);
        // The joystick keeps its direction until told otherwise, so without this the steering
        // would go on into the next lines.
        Finger.Steer(Vector2.Zero);
    }

    private static void Pause(float seconds)
    {
        // Focus goes before the pause and comes back after the resume. The time away is then
        // passed in a single step, unlike "wait", which uses Sim.Seconds.
        Runtime.SetFocused(false);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        Runtime.SetFocused(true);
        Sim.Step(seconds);
    }

    private static void Expect(Func<bool> isShown)
    {
        // The condition is tested before any frame runs, so something already shown costs no time.
        // After that it is tested every three frames. Starting at 10 s, the wait fails once the
        // clock is past 100 s.
        for (var deadline = Clock.RealTime + PatienceSeconds; !isShown(); Sim.Frames(3))
        {
            if (Clock.RealTime > deadline)
                throw Sim.Failure($"It never came. {Sight.Describe()}");
        }
    }

    private static void Screenshot(string file)
    {
        using var capture = new FrameCapture();
        capture.SavePng(file, WindowSize.Half);
    }

    /// <summary>
    /// "launch 7" gives 7, and "launch" alone gives 1, so a script without a seed still plays the
    /// same way each time.
    /// </summary>
    private static int Seed(string[] words) => words is [var seed] ? int.Parse(seed, CultureInfo.InvariantCulture) : 1;

    /// <summary>
    /// The invariant culture makes "0.5" mean a half on every machine, and matches how Monkey
    /// writes its numbers.
    /// </summary>
    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Serves both for screen positions and for the joystick's direction, so it checks no range.
    /// </summary>
    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));
}
