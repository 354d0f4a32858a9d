using System.CommandLine;
using System.Diagnostics;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Desktop;

/// <summary>A game as a desktop program: command line, data folder, window, and a plain sentence when it cannot start.</summary>
/// <param name="launch">Starts the engine and loads the first scene, on another thread, while the window opens.</param>
public sealed class DesktopApp(string name, Action<RuntimeOptions> launch)
{
    /// <summary>Logged once the window has a picture, which dates the end of the start-up.</summary>
    public const string FirstFrameNotice = "The first frame is on the screen.";

    private const int Failure = 1;
    private const string Controls =
        "WASD or the arrows steer, Space and E use abilities, Enter turns the page of a story, Escape pauses or goes back.";
    private const string IconPath = "Art/AppIcon";

    /// <summary>Sprites of the first picture. Their atlas pages go to the GPU while the game is still launching.</summary>
    public IReadOnlyList<string> FirstSprites { get; init; } = [];

    public int Run(string[] arguments)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder of the player's files. Keep nothing else in it: the tester console can empty it.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var seed = new Option<int?>("--seed") { Description = "Seeds every random draw.", HelpName = "N", CustomParser = ParseSeed };
        var size =
            new Option<WindowSize?>("--size") { Description = "The window's size in pixels.", HelpName = "WxH", CustomParser = ParseSize };
        var debug = new Option<bool>("--debug") { Description = "Turns on the developer's tools (F1)." };

        var command = new RootCommand($"{name}. {Controls}") { dataFolder, seed, size, debug };
        command.SetAction(given => Play(
            new RuntimeOptions(given.GetRequiredValue(dataFolder)) { Seed = given.GetValue(seed), IsDebug = given.GetValue(debug) },
            given.GetValue(size)));
        var result = command.Parse(arguments).Invoke();
        if (result == 0 && App.IsRestartRequested)
            StartAgain(arguments);
        return result;
    }

    /// <summary>Starts the program anew with the same arguments, once this one has let go of its folder.</summary>
    private static void StartAgain(string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };

        // Run through the runtime's host, the program is the assembly that the host was given.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process.Start(start)?.Dispose();
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        var size = WindowSize.TryParse(argument.Tokens[0].Value);
        if (size == null)
            argument.AddError($"--size takes a width and a height from {WindowSize.MinSide} to {WindowSize.MaxSide}, such as 540x960.");
        return size;
    }

    private static int? ParseSeed(ArgumentResult argument)
    {
        if (int.TryParse(argument.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
            return seed;
        argument.AddError($"--seed takes a whole number from {int.MinValue} to {int.MaxValue}, such as 42.");
        return null;
    }

    private static void ShowError(LogEntry entry)
    {
        if (entry.Kind is LogKind.Error or LogKind.Exception)
            Console.Error.WriteLine(entry.Message);
    }

    private string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), name);

    private int Play(RuntimeOptions options, WindowSize? size)
    {
        try
        {
            Content.Prefetch();
            using var folderLock = LockFolder(options.DataFolder);
            EngineLog.Written += ShowError;
            using var launching = new BackgroundLaunch(() => launch(options));
            using var window = NativeWindow.Open(name, size);
            window.SetIcon(Sprite.Load(IconPath));
            using var renderer = FrameRenderer.ForPlay(window.GraphicsDevice);
            renderer.Preload(FirstSprites.Select(path => Sprite.Load(path).Texture), window.Size);
            launching.TakeOver();
            using var loop = new GameLoop(window, renderer);
            loop.Run();
            return 0;
        }
        catch (Exception failure) when (failure is StartException or ContentException)
        {
            Console.Error.WriteLine($"{name} cannot start: {failure.Message}");
            return Failure;
        }
    }

    /// <summary>Two copies on one folder would overwrite each other's saves. The lock ends with the process.</summary>
    private static FileStream LockFolder(string folder)
    {
        string file;
        try
        {
            file = Path.Combine(Directory.CreateDirectory(folder).FullName, DataFolder.LockFileName);
            if (!File.Exists(file))
                File.Create(file).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"the data folder '{folder}' cannot be written to. {error.Message}");
        }

        try
        {
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartException($"another copy is already running with the data folder '{folder}'.");
        }
    }
}
