using Platform;

namespace Velmora.Social;

/// <summary>Starts the social service, and tells it whenever the player comes back to the game.</summary>
public sealed class FacebookHandler : Component
{
    protected override void OnCreated() => Phone.Social.Initialize(ActivateApp);

    protected override void OnAppPaused(bool isPaused)
    {
        if (!isPaused)
            ActivateApp();
    }

    private static void ActivateApp()
    {
        if (Phone.Social.IsInitialized)
            Phone.Social.ActivateApp();
    }
}
