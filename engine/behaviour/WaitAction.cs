namespace Engine.Behaviour;

/// <summary>Succeeds after a while. Time in which the graph is paused does not count.</summary>
public sealed class WaitAction : GraphAction
{
    /// <summary>Seconds of game time.</summary>
    [Authored] private float _seconds = 1f;

    private float _waited;

    protected override void OnStart() => _waited = 0f;

    protected override void OnFrame()
    {
        _waited += Clock.Delta;
        if (_waited >= _seconds)
            Succeed();
    }
}
