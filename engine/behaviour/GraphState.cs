namespace Engine.Behaviour;

/// <summary>One state of a graph: what is done in it, and the ways out of it.</summary>
public sealed class GraphState
{
    /// <summary>Actions that run one after another. The state ends with the last of them, or with the first that fails.</summary>
    [Authored] public GraphAction[] Do { get; private set; } = [];

    /// <summary>Actions that all run side by side with those. Their results do not count.</summary>
    [Authored] public GraphAction[] Meanwhile { get; private set; } = [];

    /// <summary>Transitions that are tried in order every frame, whether or not the state has ended.</summary>
    [Authored] public GraphTransition[] Exits { get; private set; } = [];

    /// <summary>The state to go to when this one has ended. Without one, the graph waits here for an exit.</summary>
    [Authored] public string? Next { get; private set; }

    /// <summary>The state to go to, in place of <see cref="Next"/>, when an action has failed.</summary>
    [Authored] public string? OnFailure { get; private set; }

    public IEnumerable<GraphAction> Actions => Do.Concat(Meanwhile);

    /// <summary>The names of all the states it can lead to.</summary>
    public IEnumerable<string> Targets => Exits.Select(exit => exit.To).Append(Next).Append(OnFailure).OfType<string>();

    internal GraphState CopyFor(GraphRunner runner) => new()
    {
        Do = GraphTask.CopyAll(Do, runner),
        Meanwhile = GraphTask.CopyAll(Meanwhile, runner),
        Exits = GraphTransition.CopyAll(Exits, runner),
        Next = Next,
        OnFailure = OnFailure,
    };
}
