namespace Halvex;

/// <summary>Something that is started and stopped.</summary>
public interface ICoreServiceBase
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}

/// <summary>Marks a service, which <see cref="Core"/> creates, starts and hands out.</summary>
public interface ICoreService : ICoreServiceBase;

/// <summary>A service that reports the end of its start and of its stop through events.</summary>
public interface IAsyncCoreService : ICoreService
{
    event Action? WillInitialize;
    event Action? InitializationSucceeded;
    event Action? InitializationFailed;
    event Action? WillDeinitialize;
    event Action? Deinitialized;
}
