/*
 * Publishes the logger's configuration node as a core service, for reading only; the property is
 * null as long as no node has been loaded.
 */
namespace Halvex.FilteredLoggerConfigurator;

/// <summary>Gives other modules the logger's configuration node.</summary>
[ServiceTypeKey(
    ServicesFacadeConfigNode.ServicesConfigPath + "/loggerConfiguratorServiceType",
    "Halvex.FilteredLoggerConfigurator.LoggerConfiguratorService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILoggerConfiguratorService : ICoreService
{
    LoggerConfiguratorConfigNode? LoggerOutputConfig { get; }
}
