/*
 * Builds the tool's command line and hands the chosen verb to the class that does the work. Each
 * command pairs its arguments and options with an action that reads them from the parse result;
 * the last statement gathers the commands under a root, parses args, runs the match and returns
 * its exit code. Several arguments and options are declared once and shared, so a change to one
 * reaches each command that lists it.
 */
using System.CommandLine;
using Desktop;
using Playtest;

var check = new Command("check", "Loads all content strictly and applies the authoring rules.");
check.SetAction(_ => Exit(ContentCheck.Run()));

var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go." };
var shotNames =
    new Argument<string[]>("names") { Description = "Shots, or groups of them; all when absent.", DefaultValueFactory = _ => [] };
// TryParse gives null for text it cannot read, and Reject then records an error, so the shots
// action gets either a parsed size or the default of Half.
var size = new Option<WindowSize>("--size")
{
    Description = "The window's size, as WxH.",
    DefaultValueFactory = _ => WindowSize.Half,
    CustomParser = given => WindowSize.TryParse(given.Tokens[0].Value) ?? Reject<WindowSize>(given, "The size must be like 540x960."),
};
var shots = new Command(
    "shots", "Takes a picture of each screen, popup and scene, and makes contact sheets. Needs a display.") { folder, shotNames, size };
shots.SetAction(given => Exit(Shots.Run(given.GetRequiredValue(folder), given.GetRequiredValue(shotNames), given.GetValue(size))));

var script = new Argument<FileInfo>("script") { Description = $"A text file of these lines:\n{ScriptVerbs.Help}" }.AcceptExistingOnly();
var play = new Command("play", "Plays a script of touches against the game.") { script };
play.SetAction(given => Exit(Script.Run(given.GetRequiredValue(script))));

// No names parse to an empty array, which Benchmarks.Run takes as all. Unknown names are refused
// here, before that class looks them up in its dictionary.
var benchNames = new Argument<string[]>("names")
{
    Description = "All when absent.",
    DefaultValueFactory = _ => []
}.AcceptOnlyFromAmong(Benchmarks.Names);
var bench = new Command(
    "bench", "Measures the engine and the game against their targets; wave, launch and memory need a display.") { benchNames };
bench.SetAction(given => Exit(Benchmarks.Run(given.GetRequiredValue(benchNames))));
// MemoryBench.Run starts the tool again with this verb and parses the whole standard output as one
// number, the peak in bytes. Anything else printed there would make that run fail.
var tour = new Command(MemoryBench.TourVerb) { Hidden = true };
tour.SetAction(_ => MemoryBench.PlayTour());

// The same option object goes to CampaignCommand, weapons, monkey, kills and mutations, so they
// share its default of 1.
var seed = new Option<int>("--seed") { Description = "Decides every random draw.", DefaultValueFactory = _ => 1 };
var minutes = new Option<float>("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 30f };
var monkey =
    new Command("monkey", "Plays at random from a new, a mid-game or a late save, by the seed's remainder by three.") { seed, minutes };
monkey.SetAction(given => Exit(Monkey.Run(given.GetValue(seed), given.GetValue(minutes))));

var weapons = new Command("weapons", "Compares the damage and the price of all weapons, in the hands of the bot.") { seed };
weapons.SetAction(given => Exit(WeaponTrial.Run(given.GetValue(seed))));

var count = new Argument<int>("count");
var kills = new Command("kills", "Kills a saving game that many times and checks every restart.") { count, seed };
kills.SetAction(given => Exit(KillTest.Run(given.GetValue(count), given.GetValue(seed))));
var victim = new Command(KillTest.VictimVerb) { Hidden = true, Arguments = { folder } };
victim.SetAction(given => KillTest.SaveUntilKilled(given.GetRequiredValue(folder).FullName));

var mutations = new Command("mutations", "Starts the game on that many damaged sets of player files.") { count, seed };
mutations.SetAction(given => Exit(MutationTest.Run(given.GetValue(count), given.GetValue(seed))));
var firstSeed = new Argument<int>("first");
var fixture = new Argument<DirectoryInfo>("fixture");
var batch = new Command(MutationTest.BatchVerb) { Hidden = true, Arguments = { firstSeed, count, fixture } };
batch.SetAction(given => MutationTest.RunBatch(given.GetValue(firstSeed), given.GetValue(count), given.GetRequiredValue(fixture).FullName));

return new RootCommand("Drives the real game through touches and the clock.")
{
    check,
    shots,
    play,
    bench,
    CampaignCommand.Create(seed),
    tour,
    weapons,
    monkey,
    kills,
    victim,
    mutations,
    batch,
}.Parse(args).Invoke();

static int Exit(bool isSuccess) => isSuccess ? 0 : 1;

// Reports the problem as a parse error. The default it returns merely fills the place of a value,
// since a parse with errors prints them instead of running the command's action.
static T Reject<T>(System.CommandLine.Parsing.ArgumentResult given, string problem)
{
    given.AddError(problem);
    return default!;
}
