/*
 * Starts the server, prints the settings that lead a game to it, and waits until the command is
 * interrupted. Given a data folder, it writes the same settings there as well.
 */
using System.CommandLine;

namespace Promo;

/// <summary>Runs the development server until it is interrupted, and prints every request.</summary>
internal static class Program
{
    private const int DefaultPort = 5310;

    private static async Task<int> Main(string[] args)
    {
        var port = new Option<int>("--port") { Description = "On 127.0.0.1.", DefaultValueFactory = _ => DefaultPort };
        var dataFolder = new Option<DirectoryInfo>("--data-dir") { Description = "A data folder of the game, to point at this server." };
        var command =
            new RootCommand("Stands in for the publisher's cross-promotion server, with three invented games.") { port, dataFolder };
        command.SetAction((given, interrupted) => Serve(given.GetValue(port), given.GetValue(dataFolder), interrupted));
        return await command.Parse(args).InvokeAsync();
    }

    private static async Task Serve(int port, DirectoryInfo? dataFolder, CancellationToken interrupted)
    {
        using var server = PromoServer.Start(port);
        server.Visited += Console.WriteLine;
        // GameSettings is JSON already, so it goes in without quotes and nests as an object.
        var remoteValues = $$"""{"CORE_CONFIG_DIFF": {{server.GameSettings}}}""";
        // Makes the "Services" folder if it is missing and replaces an existing file whole.
        if (dataFolder is not null)
            File.WriteAllText(Path.Combine(dataFolder.CreateSubdirectory("Services").FullName, "remote-config.json"), remoteValues);

        Console.WriteLine($"Serving at {server.Url}. The game comes here when Services/remote-config.json in its data folder holds:");
        Console.WriteLine(remoteValues);
        // Interruption is the normal end, so the cancellation is not thrown, and the method
        // returns and disposes of the server.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
}
