namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Binds an entity to its behaviour graph, which it holds still while no wave is being fought.</summary>
public sealed class EntityStateMachine : Component
{
    private GraphRunner? _runner;

    public Entity Entity { get; set; } = null!;

    /// <summary>Resumes the graph where it was, or pauses it.</summary>
    public void SwitchAIState(bool isOn) => _runner?.IsPaused = !isOn;

    public void ResetAndRestartFSM()
    {
        if (_runner is null)
            EngineLog.Error($"[EntityStateMachine] The graph owner is not assigned on {Owner.Name}.");
        else
            _runner.Restart();
    }

    protected override void OnCreated()
    {
        _runner = Get<GraphRunner>();
        Entity = Require<Entity>();
        GameplayController.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnStarted()
    {
        if (!GameplayController.IsGameInProgress)
            SwitchAIState(false);
    }

    protected override void OnDestroyed() => GameplayController.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(bool isOn)
    {
        if (Owner.IsActive)
            SwitchAIState(isOn);
    }
}
