namespace Engine.Behaviour;

/// <summary>
/// Runs a graph for its object, afresh at each enabling. Nothing of the graph runs inside the activating call, so the caller
/// can still place the object and set it up.
/// </summary>
public sealed class GraphRunner : Component
{
    [Authored, Required] private BehaviourGraph _graph = null!;

    private Dictionary<string, GraphState>? _states;
    private GraphTransition[] _anyState = [];
    private GraphState? _state;
    private float _timeInState;
    private int _actionIndex;
    private bool _hasActionStarted;

    public BehaviourGraph Graph => _graph;

    /// <summary>The name of the current state; null until the first update after a start.</summary>
    public string? StateName { get; private set; }

    /// <summary>A paused graph keeps its state, and the timed steps of its actions go on.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Forgets the current state, so that the next update begins at the start.</summary>
    public void Restart()
    {
        _state = null;
        StateName = null;
        IsPaused = false;
    }

    protected override void OnEnabled() => Restart();

    protected override void OnFrame() => Advance();

    protected override void OnLateFrame()
    {
        // An object that was activated in the middle of a frame must not be drawn before its first action had a say.
        if (_state is null)
            Advance();
    }

    private void Advance()
    {
        if (IsPaused)
            return;

        if (ChooseState() is { } name)
            Enter(name);
        if (_state is not { } state)
            return;

        _timeInState += Clock.Delta;
        UpdateSequence(state);
        foreach (var action in state.Meanwhile)
        {
            if (_state == state)
                action.Update();
        }
    }

    private string? ChooseState()
    {
        if (_state is null)
            return _graph.Start;

        // An open transition into the current state also holds back the less urgent ones: the dead are not stunned.
        if (GraphTransition.FirstOpen(_anyState, _timeInState) is { } urgent && urgent != StateName)
            return urgent;
        if (GraphTransition.FirstOpen(_state.Exits, _timeInState) is { } exit)
            return exit;

        var outcome = _actionIndex < _state.Do.Length ? _state.Do[_actionIndex].Outcome : Outcome.Success;
        if (outcome == Outcome.Failure)
            return _state.OnFailure ?? _state.Next;
        return outcome == Outcome.Success && _actionIndex >= _state.Do.Length - 1 ? _state.Next : null;
    }

    private void Enter(string name)
    {
        if (_states is null)
        {
            _states = _graph.States.ToDictionary(entry => entry.Key, entry => entry.Value.CopyFor(this));
            _anyState = GraphTransition.CopyAll(_graph.Any, this);
        }

        var state = _state = _states[name];
        StateName = name;
        _timeInState = 0f;
        _actionIndex = 0;
        _hasActionStarted = false;
        foreach (var action in state.Meanwhile)
        {
            if (_state == state)
                action.Start();
        }
    }

    /// <summary>Runs as many actions as succeed at once. Any of them may restart the graph, which ends the state.</summary>
    private void UpdateSequence(GraphState state)
    {
        while (_state == state && _actionIndex < state.Do.Length)
        {
            var action = state.Do[_actionIndex];
            if (!_hasActionStarted)
            {
                _hasActionStarted = true;
                action.Start();
            }

            action.Update();
            if (action.Outcome != Outcome.Success)
                return;

            _actionIndex++;
            _hasActionStarted = false;
        }
    }
}
