namespace Engine.Behaviour;

/// <summary>A state machine as data, shared by all who follow it. A <see cref="GraphRunner"/> runs it.</summary>
public sealed class BehaviourGraph : Asset, IValidated
{
    /// <summary>The states by name. The first is the start.</summary>
    [Authored, Required] private Dictionary<string, GraphState> _states = [];

    /// <summary>Transitions out of every state, most urgent first. They are tried before a state's own.</summary>
    [Authored] public GraphTransition[] Any { get; private set; } = [];

    public IReadOnlyDictionary<string, GraphState> States => _states;

    public string Start => _states.Keys.First();

    /// <summary>Every action and condition in it.</summary>
    public IEnumerable<GraphTask> Tasks => _states.Values.SelectMany(state => state.Exits).Concat(Any)
        .SelectMany<GraphTransition, GraphTask>(transition => transition.When)
        .Concat(_states.Values.SelectMany(state => state.Actions));

    public void Validate(ContentNode source)
    {
        if (_states.Count == 0)
            throw source.Error("a graph needs a state");

        var reachable = Reachable();
        if (reachable.Except(_states.Keys).FirstOrDefault() is { } unknown)
            throw source.Error($"there is no state '{unknown}'");
        if (_states.Keys.Except(reachable).FirstOrDefault() is { } orphan)
            throw source.Error($"nothing leads to the state '{orphan}'");
    }

    private HashSet<string> Reachable()
    {
        var reached = new HashSet<string>();
        var open = new Stack<string>([Start, .. Any.Select(transition => transition.To)]);
        while (open.TryPop(out var name))
        {
            if (!reached.Add(name) || !_states.TryGetValue(name, out var state))
                continue;

            foreach (var target in state.Targets)
                open.Push(target);
        }

        return reached;
    }
}
