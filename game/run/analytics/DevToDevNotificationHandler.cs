namespace Velmora.Core.Infrastructure.Analytics;

/// <summary>
/// A place in the scene for the analytics back end's push events. Nothing hands them to it: <see cref="DevToDevHandler"/> takes
/// them itself, so each of these does nothing.
/// </summary>
public sealed class DevToDevNotificationHandler : Component
{
    public void PushReceived(IReadOnlyDictionary<string, string> additionalData)
    {
    }

    public void PushOpened(string pushMessage, string? actionButton)
    {
    }

    public void PushTokenFailed(string error)
    {
    }

    public void PushTokenReceived(string token)
    {
    }
}
