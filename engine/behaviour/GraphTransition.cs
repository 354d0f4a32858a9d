namespace Engine.Behaviour;

/// <summary>A way into another state.</summary>
public sealed class GraphTransition
{
    /// <summary>The conditions, all of which must be met.</summary>
    [Authored] public GraphCondition[] When { get; private set; } = [];

    /// <summary>Seconds of game time that must first have been spent in the current state.</summary>
    [Authored] public float After { get; private set; }

    /// <summary>The name of the state it leads to.</summary>
    [Authored, Required] public string To { get; private set; } = "";

    internal static GraphTransition[] CopyAll(IEnumerable<GraphTransition> transitions, GraphRunner runner) =>
        [.. transitions.Select(transition => transition.CopyFor(runner))];

    /// <summary>Where the first open transition leads, if any is open.</summary>
    internal static string? FirstOpen(GraphTransition[] transitions, float timeInState)
    {
        foreach (var transition in transitions)
        {
            if (timeInState >= transition.After && transition.AreConditionsMet())
                return transition.To;
        }

        return null;
    }

    private GraphTransition CopyFor(GraphRunner runner) => new() { When = GraphTask.CopyAll(When, runner), After = After, To = To };

    private bool AreConditionsMet()
    {
        foreach (var condition in When)
        {
            if (!condition.IsMet())
                return false;
        }

        return true;
    }
}
