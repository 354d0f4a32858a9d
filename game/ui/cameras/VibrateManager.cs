using Platform;

namespace Velmora.Cameras;

/// <summary>Buzzes the device, unless the player has switched that off.</summary>
public static class VibrateManager
{
    private static readonly TimeSpan PulseLength = TimeSpan.FromMilliseconds(50);
    private static bool _isVibrationEnabled = true;

    public static void Init()
    {
        EngineLog.Info("VibrateManager constructor. Subscribing to changes");
        _isVibrationEnabled = UserSettingsManager.GetBool(UserSettingType.IsVibrationEnabled);
        UserSettingsManager.SubscribeBool(UserSettingType.IsVibrationEnabled, isOn => _isVibrationEnabled = isOn);
    }

    /// <summary>Gives one short pulse, whatever length is asked for.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (_isVibrationEnabled)
            Vibrator.Current.Vibrate(PulseLength);
    }

    public static void Cancel() => Vibrator.Current.Cancel();

    public static bool isAndroid() => true;
}
