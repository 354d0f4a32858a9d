namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>
/// An action with waits between its steps, which succeeds after the last. The steps end with the entity's life, so they never touch a
/// pooled enemy's next one.
/// </summary>
public abstract class TimedAction : EntityAction
{
    protected sealed override void OnStart() => Perform(Steps());

    protected abstract IEnumerator<Wait> Steps();
}
