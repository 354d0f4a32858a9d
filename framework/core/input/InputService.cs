using Engine.UI;
using Halvex.FilteredLoggerConfigurator;

namespace Halvex.Input;

/// <summary>Keeps an <see cref="EventDispatcher"/> in the scene while the framework runs.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
public sealed class InputService : CoreService, IInputService
{
    private const string ObjectName = "Event System";

    public EventDispatcher? EventSystem { get; private set; }

    protected override void Initialize()
    {
        if (Core.Config.GetConfigNode<InputConfig>(InputConfig.DefaultConfigKey).createEventSystem)
            EventSystem = Scene.Create(ObjectName).Add<EventDispatcher>();
    }

    protected override void Deinitialize()
    {
        // At once, so that a restart within the frame never has two.
        if (EventSystem.Exists())
            EventSystem.Owner.DestroyNow();
    }
}
