using Engine.UI;

namespace Halvex.Input;

/// <summary>Owns the component that delivers touches to the user interface.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.ServicesConfigPath + "/inputServiceType", "Halvex.Input.InputService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IInputService : ICoreService
{
    EventDispatcher? EventSystem { get; }
}
