using System.Diagnostics;
using Engine.Graphics;

namespace Desktop.Tests;

/// <summary>Runs the desktop program itself on the test's display, and uses it with the X server's own pointer.</summary>
public sealed class RealWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly TempFolder _folder = new();
    private readonly List<Process> _started = [];

    /// <summary>The program's output folder lies beside this project's, under the same configuration.</summary>
    private static string Program => Path.Combine(AppContext.BaseDirectory.Replace("Desktop.Tests", "Desktop"), "Desktop.dll");

    private bool IsConsentStored =>
        _folder.PathOf(Preferences.FileName) is var file && File.Exists(file) && File.ReadAllText(file).Contains("GDPR_Consent");

    [Fact]
    public void AClickAnswersTheConsentDialogAndASecondCopyIsTurnedAway()
    {
        var game = StartGame("--size", $"{Width}x{Height}");
        AcceptConsent(game);

        var (exitCode, error) = Finish(StartGame());
        Assert.Equal(1, exitCode);
        Assert.Contains("another copy is already running", error);

        Output("kill", "-TERM", $"{game.Id}");
        Assert.Equal((0, ""), Finish(game));
    }

    /// <summary>
    /// The debug panel's "Clear Data" ends this copy and starts another on the same folder and flags, which the lock lets in and
    /// which then keeps a further copy out.
    /// </summary>
    [Fact]
    public void ClearDataStartsTheProgramAgainOnItsFolder()
    {
        var game = StartGame("--size", $"{Width}x{Height}", "--debug");
        var window = AcceptConsent(game);
        Output("xdotool", "windowfocus", window);
        Output("xdotool", "key", "--window", window, "F1");

        // The panel's "Debug" page, then the "Run" of its first row, "Clear Data".
        WaitFor(() =>
        {
            Output("xdotool", "mousemove", "--window", window, "270", "173", "click", "1", "sleep", "0.5");
            Output("xdotool", "mousemove", "--window", window, "462", "243", "click", "1", "sleep", "0.5");
            return game.HasExited ? "ended" : null;
        });
        Assert.Equal(0, game.ExitCode);

        var again = int.Parse(WaitFor(() => Output("pgrep", "-f", $"Desktop.dll --data-dir {_folder.Path} --size").Trim() is { Length: > 0 } pid ? pid : null));
        try
        {
            Assert.Contains("--debug", File.ReadAllText($"/proc/{again}/cmdline"));
            // The log goes on from the first copy's, whose first frame it holds too.
            WaitFor(() => File.Exists(_folder.PathOf("engine.log")) && ReadShared(_folder.PathOf("engine.log")).Split(DesktopApp.FirstFrameNotice).Length == 3 ? "shown" : null);
            var (exitCode, error) = Finish(StartGame());
            Assert.Equal(1, exitCode);
            Assert.Contains("another copy is already running", error);
        }
        finally
        {
            using var copy = Process.GetProcessById(again);
            copy.Kill();
        }
    }

    [Theory]
    [InlineData("--size big", "--size takes a width and a height")]
    [InlineData("--seed x", "--seed takes a whole number")]
    [InlineData("--sise 540x960", "Unrecognized command or argument '--sise'")]
    public async Task ABadFlagGivesItsFaultAndTheUsage(string flags, string fault)
    {
        var process = StartGame(flags.Split(' '));
        var usage = process.StandardOutput.ReadToEndAsync();
        var (exitCode, error) = Finish(process);
        Assert.Equal((1, fault), (exitCode, error.Trim()[..fault.Length]));
        Assert.Contains("Usage:", await usage);
    }

    [Fact]
    public void AMissingDisplayIsOneSentence()
    {
        var noDisplay = Finish(Start("env", "-u", "DISPLAY", "-u", "WAYLAND_DISPLAY", "dotnet", Program, "--data-dir", _folder.Path));
        Assert.Equal((1, "Velmora cannot start: there is no display to open a window on."), (noDisplay.ExitCode, noDisplay.Error.Trim()));
    }

    public void Dispose()
    {
        foreach (var process in _started)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        _folder.Dispose();
    }

    /// <summary>Clicks the consent dialog's green button, which may still be sliding in, until the answer is stored.</summary>
    /// <returns>The game's window.</returns>
    private string AcceptConsent(Process game)
    {
        // The window library may make and drop a window while it looks for a pixel format, so the game's is the one with the dialog.
        var window = WaitFor(() => Output("xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(id => FindGreenButton(id) is not null));
        Assert.False(IsConsentStored);

        WaitFor(() =>
        {
            if (FindGreenButton(window) is { } row)
                Output("xdotool", "mousemove", "--window", window, $"{Width / 2}", row, "click", "1");
            return IsConsentStored ? "stored" : null;
        });
        return window;
    }

    private static string ReadShared(string file)
    {
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }

    private static string WaitFor(Func<string?> look)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < Patience; Thread.Sleep(200))
        {
            if (look() is { } found)
                return found;
        }

        throw new TimeoutException("The window never got there.");
    }

    private static (int ExitCode, string Error) Finish(Process process)
    {
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience));
        return (process.ExitCode, error.GetAwaiter().GetResult());
    }

    /// <summary>The row of the middle of a green band as wide and as high as a big button, in what the X server shows.</summary>
    private string? FindGreenButton(string window)
    {
        var picture = _folder.PathOf("window.png");
        File.Delete(picture);
        var display = Environment.GetEnvironmentVariable("DISPLAY")!;
        Output("ffmpeg", "-nostdin", "-f", "x11grab", "-draw_mouse", "0", "-window_id", window, "-i", display, "-frames:v", "1", picture);
        if (!File.Exists(picture) || Texture.TryDecode(File.ReadAllBytes(picture)) is not { Width: Width, Height: Height } shown)
            return null;

        var rows = Enumerable.Range(0, Height).Where(y => IsGreen(Width / 4, y) && IsGreen(Width * 3 / 4, y)).ToList();
        return rows.Count is > 25 and < 80 && rows[^1] - rows[0] < 80 ? $"{rows[rows.Count / 2]}" : null;

        bool IsGreen(int x, int y) =>
            shown.Pixels.AsSpan((y * Width + x) * 4, 3) is [var red, > 150 and var green, var blue]
                && green > red + 40 && green > blue + 40;
    }

    private Process StartGame(params string[] flags) => Start("dotnet", [Program, "--data-dir", _folder.Path, .. flags]);

    private string Output(string command, params string[] arguments)
    {
        var process = Start(command, arguments);
        var output = process.StandardOutput.ReadToEndAsync();
        Finish(process);
        return output.GetAwaiter().GetResult();
    }

    private Process Start(string command, params string[] arguments)
    {
        _started.Add(
            Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!);
        return _started[^1];
    }
}
