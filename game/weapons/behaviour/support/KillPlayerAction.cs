namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Kills the player outright: a scripted defeat.</summary>
public sealed class KillPlayerAction : TimedAction
{
    /// <summary>Seconds before the blow.</summary>
    [Authored] private float _delay = 1.6f;

    protected override IEnumerator<Wait> Steps()
    {
        yield return Wait.Seconds(_delay);
        EntitiesController.Player.HealthProcessor.Kill();
    }
}
