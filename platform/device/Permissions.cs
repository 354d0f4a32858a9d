namespace Platform.Device;

/// <summary>The permissions that the user grants while the application runs.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <param name="answer">Gets the permission's name and whether it was granted.</param>
    void Request(string permission, Action<string, bool>? answer = null);

    /// <summary>Requests everything that the application declares, with one answer for each.</summary>
    void RequestAll(string applicationId, Action<string, bool> answer);
}

/// <summary>The permissions that the application declares.</summary>
public static class Permission
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";
}

/// <summary>A computer asks nobody: whatever is requested is granted.</summary>
public sealed class LocalPermissions : IPermissions
{
    private readonly HashSet<string> _granted = [];

    public bool IsGranted(string permission) => _granted.Contains(permission);

    public void Request(string permission, Action<string, bool>? answer = null) => MainThread.Post(() =>
    {
        _granted.Add(permission);
        answer?.Invoke(permission, true);
    });

    public void RequestAll(string applicationId, Action<string, bool> answer) => Request(Permission.PostNotifications, answer);
}
