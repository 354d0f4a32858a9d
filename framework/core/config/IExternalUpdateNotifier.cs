namespace Halvex.Config;

/// <summary>Is told after a patch has changed it in place.</summary>
public interface IExternalUpdateNotifier
{
    void UpdatedExternally();
}

/// <summary>Decides whether patches may change it in place.</summary>
public interface IExternalUpdateController
{
    bool WantsExternalUpdates { get; }
}

/// <summary>An object read from the whole configuration that is told when the configuration changes.</summary>
public interface IContainerUpdateWatcher
{
    void OwnerContainerUpdated();
}

/// <summary>An object read from the whole configuration that is told when its tree changes.</summary>
public interface IPropertyTreeUpdateWatcher
{
    void OwnerPropertyTreeUpdated();
}
