using Halvex.TesterGUI;

namespace Halvex.Facebook;

/// <summary>The tester page that starts the social network's service and signs in and out.</summary>
public sealed class FacebookFoldout : ITesterGUIFoldout
{
    public string Name => "Facebook";

    public void FillContent(IElementFactory factory)
    {
        var service = Core.GetService<IFacebookService>();
        factory.GetSubFactory("Initialize").AddButton("Initialize", () => service?.InitializeSdk());

        var login = factory.GetSubFactory("Login");
        login.AddButton("Is Login In", () => LogState(service));
        login.AddButton("Login", () => service?.FacebookLogin([], LogOutcome));
        login.AddButton("Logout", () => service?.FacebookLogout());
    }

    private static void LogState(IFacebookService? service)
    {
        if (service is not null)
            Log.Info($"FACEBOOK LOGGED IN? :: {service.IsLoggedIn}");
    }

    private static void LogOutcome(ILoginResult result) => Log.Info($"FACEBOOK LOGGED IN? :: {result.IsLoggedIn} whole result {result}");
}
