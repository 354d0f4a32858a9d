namespace Playtest;

/// <summary>Runs something that may fail and says why on the console.</summary>
internal static class Scenario
{
    public static bool Passes(string name, Action scenario)
    {
        try
        {
            scenario();
            return true;
        }
        catch (Exception failure)
        {
            // These two say it all in their message. They come from a sandbox, whose types are not ours, so they are known by name.
            var isSelfExplanatory = failure.GetType().Name is nameof(ScenarioException) or nameof(ContentException);
            Console.Error.WriteLine($"{name} failed: {(isSelfExplanatory ? failure.Message : failure)}");
            return false;
        }
    }
}
