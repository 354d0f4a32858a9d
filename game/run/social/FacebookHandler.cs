using Platform;

namespace Velmora.Social;

/// <summary>Starts the social service, and tells it whenever the player comes back to the game.</summary>
public sealed class FacebookHandler : Component
{
    protected override void OnCreated() => Phone.Social.Initialize(FBInitCallback);

    protected override void OnAppPaused(bool isPaused)
    {
        if (!isPaused)
            FBInitCallback();
    }

    private static void FBInitCallback()
    {
        if (Phone.Social.IsInitialized)
            Phone.Social.ActivateApp();
    }
}
