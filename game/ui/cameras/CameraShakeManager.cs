/*
 * Routes static shake requests to the first component created, whose cached setting decides
 * whether its source emits.
 */
namespace Velmora.Cameras;

/// <summary>Shakes the camera, unless the player has switched that off.</summary>
public sealed class CameraShakeManager : Component
{
    private static CameraShakeManager _instance = null!;

    [Authored, Required] private ShakeSource _impulseSource = null!;

    private bool _isScreenShakeEnabled = true;

    /// <summary>
    /// Needs OnCreated to have run on some instance, since _instance is null before that.
    /// </summary>
    public static void CameraShake(float shakeForce)
    {
        if (_instance._isScreenShakeEnabled)
            _instance._impulseSource.Emit(shakeForce);
    }

    protected override void OnCreated()
    {
        _instance ??= this;
        _isScreenShakeEnabled = UserSettingsManager.GetBool(UserSettingType.IsScreenShakeEnabled);
        // Keeps the flag current after the first read above.
        UserSettingsManager.SubscribeBool(UserSettingType.IsScreenShakeEnabled, isOn => _isScreenShakeEnabled = isOn);
    }
}
