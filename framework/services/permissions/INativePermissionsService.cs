namespace Halvex.Native.Permissions;

/// <summary>Checks and requests the permissions that the user grants at run time.</summary>
public interface INativePermissionsService : ICoreService
{
    event Action<NativePermission>? PermissionRequestCompleted;

    bool IsPermissionGranted(string permission);

    void RequestRuntimePermission(string permission);
}

/// <summary>The answer to one request.</summary>
public sealed record NativePermission(string Name, PermissionStatus Status);

/// <summary>Whether a permission was given.</summary>
public enum PermissionStatus
{
    Granted,
    Denied,
}
