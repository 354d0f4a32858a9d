/*
 * Covers what GetConfigNode returns when a section is absent or throws while being built: a node
 * with default values, which a second request returns again.
 */
using Halvex.FilteredLoggerConfigurator;

namespace Halvex.Tests;

public class ConfigNodeTests
{
    [Theory]
    [InlineData("broken", false)]
    [InlineData("absent", true)]
    public void ASectionThatCannotBeReadGivesDefaultValuesWithoutPassingForMissing(string key, bool isMissing) => Sandbox.Run(() =>
    {
        var config = CoreRig.Prepare("""{"servicesFacade":{"initializeCoreAutomatically":false},"broken":{"size":3,"gear":{}}}""");
        LoggerConfiguratorOutputLoader.LoggerOutputConfig!.CurrentBuildFilterSettings.typeFilter = Severity.All;
        if (!isMissing)
            Sim.ExpectError("Json deserialization exception.\nSystem.InvalidOperationException: no gear");

        var node = config.GetConfigNode<Holder>(key);

        // The broken section does hold size 3, yet 0 is expected: once gear fails, nothing already
        // read from the section may stay.
        Assert.Equal((0, null), (node.size, node.gear));
        // Only the absent key may log this line, so a damaged section is not mistaken for a
        // missing one.
        Assert.Equal(isMissing, Sim.Logged($"Could not find property tree data under {key}. Defaulting values!"));
        Assert.Same(node, config.GetConfigNode<Holder>(key));
    });

    public sealed class Holder
    {
        public int size;
        public Gear? gear;
    }

    public sealed class Gear
    {
        public Gear() => throw new InvalidOperationException("no gear");
    }
}
