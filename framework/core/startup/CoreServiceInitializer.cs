using System.Reflection;

namespace Halvex.Initialization;

/// <summary>One service through one start-up: its type, what it declares, and its instance.</summary>
/// <param name="isKeyed">Whether the service stands behind a key interface, by the configuration's choice or by default.</param>
internal sealed class CoreServiceInitializer(Type serviceType, Type identifyingType, bool isKeyed = false)
{
    public Type ServiceType { get; } = serviceType;
    public Type ServiceIdentifyingType { get; } = identifyingType;
    public ICoreService? ServiceInstance { get; private set; }

    /// <summary>
    /// Null when nothing is declared, which is not the same as an empty list. A type that is no such service at all waits for
    /// nothing, so that it is reported for what it is and not as a cycle.
    /// </summary>
    public IReadOnlyList<string>? RequiredServices { get; } =
        serviceType.IsAssignableTo(identifyingType) ? serviceType.GetCustomAttribute<RequiredServicesAttribute>(false)?.TypeNames : [];

    public IReadOnlyList<string>? InitializeAfterServices { get; } =
        serviceType.GetCustomAttribute<InitializeAfterServicesAttribute>(false)?.TypeNames;

    public bool FailCoreInitializationOnServiceInitializationFail =>
        (PolicyOf(ServiceIdentifyingType) ?? PolicyOf(ServiceType)) is { FailCoreInitializationOnServiceInitializationFail: true };

    public static CoreServiceInitializer ForClass(Type service) =>
        new(service, service.GetInterfaces().FirstOrDefault(type => type.IsDefined(typeof(ServiceIdentifyingTypeAttribute))) ?? service);

    /// <summary>The service that the configuration puts behind a key interface; null when its name leads nowhere.</summary>
    public static CoreServiceInitializer? ForKey(Type key, PropertyTree config)
    {
        if (key.GetCustomAttribute<ServiceTypeKeyAttribute>(inherit: false) is not { } declaration)
        {
            Log.ErrorFormat("Cannot Initialize Service of type {0}. No 'ServiceTypeKeyAttribute' found on it.", key.FullName);
            return null;
        }

        // A withdrawn patch leaves the word "null" behind.
        var configured = config.GetProperty(declaration.TypeKey, "")?.Value;
        var isConfigured = configured is not (null or "" or JsonProperty.NullText);
        if (ReflectionUtility.GetTypeIncludingFormerNames(isConfigured ? configured : declaration.DefaultType) is { } type)
            return new CoreServiceInitializer(type, key, isKeyed: true);

        if (isConfigured)
        {
            Log.ErrorFormat(
                "The reflected type {0} was not found in Assembly. This might have happened because of namespace change. " +
                "Please verify your 'Services Facade Config'",
                configured);
        }

        return null;
    }

    public bool IsMatchingDependency(string typeName) =>
        ServiceType.FullName == typeName
        || ServiceIdentifyingType.FullName == typeName
        || (ReflectionUtility.GetType(typeName) is { } alias && IsObsoleteAlias(alias));

    public void CreateServiceInstance()
    {
        // The name may have come from a remote patch: nothing of the type runs before it is known to be a service.
        if (ServiceType.IsAssignableTo(ServiceIdentifyingType))
            ServiceInstance = (ICoreService?)ReflectionUtility.CreateInstance(ServiceType);
        else
            Exceptions.Throw(new InvalidOperationException(
                $"'{ServiceType}' is not an implementation of '{ServiceIdentifyingType}'. Invalid 'Services Facade Config'."));
    }

    public void ClearServiceInstance() => ServiceInstance = null;

    public Task<bool> InitializeService()
    {
        if (ServiceInstance is null)
            return Task.FromResult(false);

        if (ServiceInstance is not IAsyncCoreService service)
        {
            Log.InfoFormat("Will initialize service synchronously: {0}", ServiceType.Name);
            ServiceInstance.Initialize();
            return Task.FromResult(ServiceInstance.IsInitialized);
        }

        Log.InfoFormat("Will initialize service asynchronously: {0}", ServiceType.Name);
        var outcome = new TaskCompletionSource<bool>();
        service.InitializationSucceeded += () => outcome.TrySetResult(true);
        service.InitializationFailed += () => outcome.TrySetResult(false);
        service.Initialize();
        return outcome.Task;
    }

    public Task DeinitializeService()
    {
        var stopped = new TaskCompletionSource();
        if (ServiceInstance is IAsyncCoreService service)
            service.Deinitialized += () => stopped.TrySetResult();
        else
            stopped.SetResult();

        ServiceInstance?.Deinitialize();
        return stopped.Task;
    }

    public override string ToString() =>
        $"{ServiceType} - {(isKeyed ? "TypeConfigurableCoreServiceInitializer" : "TypeCoreServiceInitializer")}";

    private bool IsObsoleteAlias(Type alias) =>
        alias.IsDefined(typeof(ObsoleteAttribute), inherit: false)
        && (alias.IsAssignableTo(ServiceIdentifyingType) || alias.IsAssignableFrom(ServiceIdentifyingType));

    private static ServiceInitializationConfigurationAttribute? PolicyOf(Type type) =>
        type.GetCustomAttribute<ServiceInitializationConfigurationAttribute>(inherit: false);
}
