/*
 * Checks that a loading step which throws is logged with its class, method and message and calls
 * only the failure callback, while the closing log line is still written.
 */
namespace Velmora.Tests.Run;

public class LoadingSequenceTests
{
    [Fact]
    public void AStepThatThrowsIsNamedAndReportedOnlyAsAFailure() => Sandbox.Run(() =>
    {
        Sim.Start();
        var reports = new List<string>();
        Sim.ExpectError("Initialization failed in class LoadingSequenceTests, method BrokenStep: no disk");

        LoadingSequence.TryInitialize(BrokenStep, () => reports.Add("success"), () => reports.Add("failure"));

        Assert.Equal(["failure"], reports);
        Assert.True(Sim.Logged("All system initializeted"));
    });

    private static void BrokenStep() => throw new IOException("no disk");
}
