namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Starts to fade the entity out, and does not wait for it.</summary>
public sealed class FadeToAlphaAction : InstantAction
{
    /// <summary>Seconds until it is invisible.</summary>
    [Authored] private float _time = 2f;

    protected override void Apply() => Entity.VisualsProcessor?.FadeOutOverTime(_time);
}
