using Platform;

namespace Halvex.Native.Permissions;

/// <summary>The phone's permissions. As it starts, it requests all that the application declares.</summary>
public sealed class AndroidNativePermissionsService : CoreService, INativePermissionsService
{
    public event Action<NativePermission>? PermissionRequestCompleted;

    public bool IsPermissionGranted(string permission) => Phone.Permissions.IsGranted(permission);

    public void RequestRuntimePermission(string permission) =>
        ThreadUtility.ExecuteOnMainThread(() => Phone.Permissions.Request(permission, OnAnswer));

    protected override void Initialize() => Phone.Permissions.RequestAll(App.Identifier, OnAnswer);

    protected override void Deinitialize()
    {
    }

    private void OnAnswer(string permission, bool isGranted) =>
        PermissionRequestCompleted?.Invoke(
            new NativePermission(permission, isGranted ? PermissionStatus.Granted : PermissionStatus.Denied));
}
