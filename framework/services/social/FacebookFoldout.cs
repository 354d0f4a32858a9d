/*
 * Builds two groups of buttons that call the social network's service and write login results to
 * the log. FillContent looks the service up and stores it in a field that the buttons read when
 * pressed. Without a service the buttons do nothing.
 */
using Engine.Documents;
using Halvex.TesterGUI;

namespace Halvex.Facebook;

/// <summary>The tester page that starts the social network's service and signs in and out.</summary>
public sealed class FacebookFoldout : ITesterGUIFoldout
{
    public string Name => "Facebook";

    private IFacebookService? _service;
    private FoldoutNode? _initializeFoldout;
    private FoldoutNode? _loginFoldout;

    // Plain buttons: pressing them puts no notice in the status bar.
    public void FillContent(IElementFactory factory)
    {
        _service = Core.GetService<IFacebookService>();
        _initializeFoldout = factory.AddSubFoldout("Initialize");
        // Calls the start directly, so neither the automatic start setting nor the consent status
        // is checked first.
        _initializeFoldout.Add(factory.GetButton("Initialize", () => _service?.InitializeSdk()));

        _loginFoldout = factory.AddSubFoldout("Login");
        _loginFoldout.Add(factory.GetButton("Is Login In", () => LogState(_service)));
        // Asks for no permissions by name. While the network's service is not running, the login
        // only logs a warning and LogOutcome is not called.
        _loginFoldout.Add(factory.GetButton("Login", () => _service?.FacebookLogin([], LogOutcome)));
        _loginFoldout.Add(factory.GetButton("Logout", () => _service?.FacebookLogout()));
    }

    private static void LogState(IFacebookService? service)
    {
        if (service is not null)
            Log.Info($"FACEBOOK LOGGED IN? :: {service.IsLoggedIn}");
    }

    private static void LogOutcome(ILoginResult result) => Log.Info($"FACEBOOK LOGGED IN? :: {result.IsLoggedIn} whole result {result}");
}
