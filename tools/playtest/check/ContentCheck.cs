/*
 * Starts the engine in a sandbox, loads all content and, only if that gave no fault, runs the
 * methods marked with ContentRuleAttribute. Faults are printed one to a line, and Run returns true
 * only when there are none.
 */
namespace Playtest;

/// <summary>Loads all content strictly and applies the authoring rules.</summary>
internal static class ContentCheck
{
    public static bool Run()
    {
        // Declared outside the sandboxed lambda, which has no return value to carry the count out.
        var faultCount = 0;
        Sandbox.Run(() =>
        {
            GameApp.StartEngine(Sim.Options());
            var faults = Content.LoadEverything();

            // A rule would only stumble over what did not load.
            if (faults.Count == 0)
                faults = [.. Marked.Methods<ContentRuleAttribute>().SelectMany(Apply)];
            faults.ForEach(fault => Console.WriteLine(fault.Message));
            faultCount = faults.Count;
            if (faultCount == 0)
                Console.WriteLine(Census.Describe());
        });
        Console.WriteLine($"check: {faultCount} faults");
        return faultCount == 0;
    }

    private static List<ContentException> Apply(System.Reflection.MethodInfo rule)
    {
        try
        {
            // The rules are lazy sequences, so they must be enumerated inside the try; returned as
            // they are, they would throw later in the caller. If a rule throws a ContentException
            // midway, the faults it had already given are dropped and only the thrown one is
            // reported.
            return [.. (IEnumerable<ContentException>)rule.Call()!];
        }
        catch (ContentException missing)
        {
            return [missing];
        }
    }
}
