/*
 * Checks which calls to the static Log facade get through, how their text is formatted, and that
 * bad settings still leave a working logger. Test bodies run through Sandbox.Run, set the
 * framework up with CoreRig before they log, and read the outcome from Sim.Log. Settings are
 * changed by wrapping JSON members with NodePatch and handing the result to
 * ConfigTools.ApplyPatch. Two tests run twice on one TempFolder, so that their second run begins
 * with the patch the first one stored.
 */
using Halvex.FilteredLogger;
using Halvex.FilteredLoggerConfigurator;

namespace Halvex.Tests;

public class LogTests
{
    private const string NodeKey = "Halvex.FilteredLoggerConfigurator.LoggerConfiguratorConfigNode, LoggerConfigurator";

    [Fact]
    public void AFilteredOutCallBuildsAndAllocatesNothing() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // An unmeasured first call pays for one-off allocations, such as the delegate cached for
        // the static lambda.
        LogInVain();
        var before = GC.GetAllocatedBytesForCurrentThread();
        LogInVain();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Warnings pass the filter, so here the missing argument 9 does throw; the same format
        // stays silent in LogInVain only because it is never formatted.
        Assert.Throws<FormatException>(() => Log.WarningFormat("{0} {9}", "a"));

        static void LogInVain()
        {
            Log.InfoFormat("{0} {9}", "a", "b");
            Log.Info(static () => throw new InvalidOperationException());
        }
    });

    [Fact]
    public void AnArrayOfArgumentsIsAlwaysFormattedAndMustBeThere() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        Log.WarningFormat("c{{d", Array.Empty<object>());
        Log.WarningFormat("{0}-{1}", new object[] { "a", 2 });
        // Both "c{d" and "c{{d" are let through, so a message left unformatted would fail the
        // comparison instead of being ignored.
        Assert.Equal(["c{d", "a-2"], Sim.Log.Select(entry => entry.Message).Where(text => text is "c{d" or "c{{d" or "a-2"));
        Assert.Throws<FormatException>(() => Log.WarningFormat("{0}", Array.Empty<object>()));
        Assert.Throws<ArgumentNullException>(() => Log.WarningFormat("plain", (object[]?)null));
    });

    [Fact]
    public void TheMostSpecificCategoryRuleDecides() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // Each category appears twice and the first entry counts: "dropped" falls to the first
        // Halvex rule, "minor" at priority 2 misses the minimum of 3, and "important" at 3 just
        // meets it.
        ConfigTools.ApplyPatch(
            NodePatch("""
                "releaseBuildFilterSettings":{"typeFilter":7,"autogenerateCategories":true},
                "customCategories":[
                  {"category":"Halvex","logTypeFilter":4},
                  {"category":"Halvex.Tests.LogTests.LogFromIterator","minimumPriority":3},
                  {"category":"Halvex","logTypeFilter":7},
                  {"category":"Halvex.Tests.LogTests.LogFromIterator","minimumPriority":0}]
                """),
            permanent: false);

        Log.Warning("dropped");
        // An iterator's body runs only while it is enumerated, hence ToList.
        _ = LogFromIterator().ToList();

        Assert.Equal(["important"], Sim.Log.Select(entry => entry.Message).Intersect(["dropped", "minor", "important"]));
        Assert.True(Sim.Logged("contains duplicate categories:\nHalvex\nHalvex.Tests.LogTests.LogFromIterator\nFirst found"));
    });

    [Fact]
    public void AStoredPatchWithSlipsAndAHostileSinkStillGivesALogger()
    {
        using var folder = new TempFolder();
        var patch = NodePatch($$""" "releaseBuildFilterSettings":{"outputType":"{{typeof(Tripwire)}}","autogenerateCategories":"maybe"}""");
        for (var run = 0; run < 2; run++)
        {
            Sandbox.Run(folder, () =>
            {
                // Declared before the preparation, because in the second run the stored patch is
                // already there when the framework is set up.
                Sim.ExpectError("with value 'maybe'");
                CoreRig.PrepareIdle();
                ConfigTools.ApplyPatch(patch, permanent: true);
                Log.Warning("still heard");
                Assert.Single(Sim.Log, entry => entry.Message == "still heard");
                Assert.False(Tripwire.WasBuilt);
            });
        }
    }

    [Fact]
    public void AnOutputThatCannotBeBuiltDoesNotCostTheLogger()
    {
        using var folder = new TempFolder();
        var patch = NodePatch($$""" "releaseBuildFilterSettings":{"outputType":"{{typeof(BrokenOutput)}}"}""");
        for (var run = 0; run < 2; run++)
        {
            Sandbox.Run(folder, () =>
            {
                Sim.ExpectError("no ink");
                CoreRig.PrepareIdle();
                ConfigTools.ApplyPatch(patch, permanent: true);
                Log.Warning("still heard");
                Assert.Single(Sim.Log, entry => entry.Message == "still heard");
            });
        }
    }

    [Fact]
    public void PatchesReachTheLoggerAfterARestartOfTheFramework() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized && !Core.IsDeinitializing);

        ConfigTools.ApplyPatch(NodePatch(""" "releaseBuildFilterSettings":{"typeFilter":7}"""), permanent: false);

        Assert.True(Log.CanDisplayLog(Severity.Info));
        // A logger still holding the configuration node from before the restart would miss later
        // patches.
        Assert.Same(Core.Config.GetConfigNode<LoggerConfiguratorConfigNode>(), Core.LoggerConfigurator!.LoggerOutputConfig);
    });

    public sealed class BrokenOutput : ILoggerOutput
    {
        public BrokenOutput() => throw new InvalidOperationException("no ink");

        public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
        {
        }
    }

    /// <summary>
    /// Turns "a":1 into {"NodeKey's value":{"a":1}}.
    /// </summary>
    private static string NodePatch(string members) => $"{{\"{NodeKey}\":{{{members}}}}}";

    /// <summary>
    /// The category rules above spell out this method's full name, so renaming it means changing
    /// them too.
    /// </summary>
    private static IEnumerable<int> LogFromIterator()
    {
        Log.Info("minor", priority: 2);
        Log.Info("important", priority: 3);
        yield return 0;
    }
}
