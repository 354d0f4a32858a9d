/*
 * Keeps the module names usable, at the price of a compiler warning, as empty types derived from
 * their service counterparts. A class built on a module name is therefore also of the service type
 * and is accepted wherever that is asked for, but not the other way round. Behaviour such as the
 * start and stop guards comes from the bases.
 */
using Halvex.Assets;
using Halvex.FilteredLoggerConfigurator;
using Halvex.Input;

namespace Halvex;

// Services used to be called modules. A dependency declared on one of these names matches the service it derives from.

[Obsolete("ICoreModuleBase is obsolete. Use ICoreServiceBase instead.")]
public interface ICoreModuleBase : ICoreServiceBase;

[Obsolete("ICoreModule is obsolete. Use ICoreService instead.")]
public interface ICoreModule : ICoreService;

/// <summary>
/// Derives from the service side alone, so a type test for ICoreModule does not match it.
/// </summary>
[Obsolete("IAsyncCoreModule is obsolete. User IAsyncCoreServiceInstead.")]
public interface IAsyncCoreModule : IAsyncCoreService;

[Obsolete("IActivityModule is obsolete. Use IActivityService instead.")]
public interface IActivityModule : IActivityService;

[Obsolete("IInputModule is obsolete. Use IInputService instead.")]
public interface IInputModule : IInputService;

[Obsolete("ILoggerConfiguratorModule is obsolete. Use ILoggerConfiguratorService instead.")]
public interface ILoggerConfiguratorModule : ILoggerConfiguratorService;

[Obsolete("IFrameHostModule is obsolete. Use IFrameHostService instead.")]
public interface IFrameHostModule : IFrameHostService;

/// <summary>
/// An interface in spite of its name, so a class can take it beside a base class.
/// </summary>
[Obsolete("AssetsModule is obsolete. Use IAssetsService instead.")]
public interface AssetsModule : IAssetsService;

[Obsolete("CoreModule is obsolete. Use CoreService instead.")]
public abstract class CoreModule : CoreService;

[Obsolete("AsyncCoreModule is obsolete. Use AsyncCoreService instead.")]
public abstract class AsyncCoreModule : AsyncCoreService;

/// <summary>
/// A lookup of RequiredServicesAttribute finds this one too, as it derives from it; an empty list
/// still means no dependencies.
/// </summary>
[Obsolete("RequiredModulesAttribute is obsolete. Use RequiredServicesAttribute instead.")]
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredModulesAttribute(params Type[] types) : RequiredServicesAttribute(types);

[Obsolete("InitializeAfterModulesAttribute is obsolete. Use InitializeAfterServicesAttribute instead.")]
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeAfterModulesAttribute(params Type[] types) : InitializeAfterServicesAttribute(types);
