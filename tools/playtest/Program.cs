using System.CommandLine;
using Desktop;
using Playtest;

var check = new Command("check", "Loads all content strictly and applies the authoring rules.");
check.SetAction(_ => Exit(ContentCheck.Run()));

var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go." };
var shotNames = new Argument<string[]>("names") { Description = "Shots, or groups of them; all when absent.", DefaultValueFactory = _ => [] };
var size = new Option<WindowSize>("--size")
{
    Description = "The window's size, as WxH.",
    DefaultValueFactory = _ => WindowSize.Half,
    CustomParser = given => WindowSize.TryParse(given.Tokens[0].Value) ?? Reject<WindowSize>(given, "The size must be like 540x960."),
};
var shots = new Command("shots", "Takes a picture of each screen, popup and scene, and makes contact sheets. Needs a display.") { folder, shotNames, size };
shots.SetAction(given => Exit(Shots.Run(given.GetRequiredValue(folder), given.GetRequiredValue(shotNames), given.GetValue(size))));

var script = new Argument<FileInfo>("script") { Description = $"A text file of these lines:\n{ScriptVerbs.Help}" }.AcceptExistingOnly();
var play = new Command("play", "Plays a script of touches against the game.") { script };
play.SetAction(given => Exit(Script.Run(given.GetRequiredValue(script))));

var benchNames = new Argument<string[]>("names") { Description = "All when absent.", DefaultValueFactory = _ => [] }.AcceptOnlyFromAmong(Benchmarks.Names);
var bench = new Command("bench", "Measures the engine and the game against their targets.") { benchNames };
bench.SetAction(given => Exit(Benchmarks.Run(given.GetRequiredValue(benchNames))));

return new RootCommand("Drives the real game through touches and the clock.") { check, shots, play, bench }.Parse(args).Invoke();

static int Exit(bool isSuccess) => isSuccess ? 0 : 1;

static T Reject<T>(System.CommandLine.Parsing.ArgumentResult given, string problem)
{
    given.AddError(problem);
    return default!;
}
