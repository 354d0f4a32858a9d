namespace Halvex;

/// <summary>A busy mode that lasts until every entry has been matched by an exit.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.ServicesConfigPath + "/activityModuleType", "Halvex.ActivityService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActivityService : ICoreService
{
    bool IsEntered { get; }

    void Enter(bool withTransition = true, Action<bool>? callback = null);

    void Enter(Action<bool>? callback) => Enter(true, callback);

    /// <summary>The callback waits for the last exit.</summary>
    void Exit(bool withTransition = true, Action<bool>? callback = null);

    void Exit(Action<bool>? callback) => Exit(true, callback);
}
