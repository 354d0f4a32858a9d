namespace Halvex.Config;

/// <summary>What every configuration node shares: patches change it in place, and it says so.</summary>
public abstract class PatchableNode : IExternalUpdateController, IExternalUpdateNotifier
{
    public event Action? UpdatedExternally;

    public virtual bool WantsExternalUpdates => true;

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    protected virtual void OnContentExternallyUpdated()
    {
    }
}
