namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>An action that is done as soon as it starts.</summary>
public abstract class InstantAction : EntityAction
{
    protected sealed override void OnStart()
    {
        Apply();
        Succeed();
    }

    protected abstract void Apply();
}
