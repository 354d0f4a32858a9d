/*
 * Parses the command line and runs one of two commands: a bake of a content folder, or a contact
 * sheet drawn from chosen SVG files. Both actions run inside Report, whose result becomes the exit
 * code. The steps of a bake share one BakeJob, which holds its lock from construction until the
 * action ends, even when a step throws.
 */
using System.CommandLine;
using Bake;

var content = new Argument<DirectoryInfo>("content") { Description = "The folder of authored content." }.AcceptExistingOnly();
var baked = new Argument<DirectoryInfo>("baked") { Description = "The folder to bake into." };
var cache = new Option<DirectoryInfo>("--cache") { Description = "Where finished work is kept between runs.", Required = true };
var all = new Command("all", "Bakes what has changed. Every build does this.") { content, baked, cache };
all.SetAction(given => Report(() =>
{
    using var job = new BakeJob(given.GetRequiredValue(content), given.GetRequiredValue(baked), given.GetRequiredValue(cache));
    FontStep.Run(job);
    AtlasStep.Run(job);
    SoundStep.Run(job);
    // Comes last because it deletes files that no step has claimed by now; the outputs of a step
    // placed after it would be lost and made again.
    job.RemoveLeftovers();
}));

var files =
    new Argument<FileInfo[]>("files") { Description = "SVG files and sheets.", Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();
var output = new Option<FileInfo>("--output", "-o") { Description = "The PNG to write.", Required = true };
var cell = new Option<int>("--cell") { Description = "The side of each sprite's cell in pixels; chosen by their number when absent." };
var only = new Option<string>("--only") { Description = "Shows only sprites whose name matches this regular expression." };
var preview = new Command("preview", "Draws sprites on a labelled contact sheet.") { files, output, cell, only };
preview.SetAction(given => Report(() =>
    ContactSheet.Write(given.GetRequiredValue(files), given.GetValue(only), given.GetValue(cell), given.GetRequiredValue(output))));

return new RootCommand("Turns authored content into what the game loads.") { all, preview }.Parse(args).Invoke();

static int Report(Action work)
{
    try
    {
        work();
        return 0;
    }
    catch (Exception failure) when (failure is BakeException or AggregateException)
    {
        // Parallel loops wrap faults in an AggregateException, while others arrive bare. Wrapping
        // once more and flattening lets one loop print both kinds.
        foreach (var error in new AggregateException(failure).Flatten().InnerExceptions)
            Console.Error.WriteLine(error is BakeException ? error.Message : error);
        return 1;
    }
}
