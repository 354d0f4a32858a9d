using Halvex.GameServices;

namespace Velmora.Social;

/// <summary>The player's sign-in, which the shop needs before it offers purchases.</summary>
public static class GameServicesController
{
    private static IGameServicesService? _gameServicesService;
    private static Action? _onLogInFlowEnd;

    public static bool IsLoggenIn => _gameServicesService?.IsLoggedIn ?? false;

    /// <summary>Follows the service of each start, so that a restart of the framework leaves no sign-in with a stopped one.</summary>
    public static void Initialize() => FrameworkService.Follow<IGameServicesService>(
        service => _gameServicesService = service, missing: FrameworkService.Missing<IGameServicesService>);

    /// <summary>
    /// Each launch listens to the service anew, so a pending callback waits for a result that follows a launch. The extra
    /// listeners of earlier launches find nothing pending and do nothing.
    /// </summary>
    /// <param name="callback">Runs once, on success and on failure alike; <see cref="IsLoggenIn"/> tells which.</param>
    public static void LaunchLogInFlow(Action? callback = null)
    {
        _onLogInFlowEnd += callback;
        if (_gameServicesService is not { } service)
            return;

        service.LogInSuccessful += OnLoginFlowEnded;
        service.LogInFailed += OnLoginFlowEnded;
        service.LogIn();
    }

    private static void OnLoginFlowEnded()
    {
        var waiting = _onLogInFlowEnd;
        _onLogInFlowEnd = null;
        waiting?.Invoke();
    }
}
