namespace Platform;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    void Vibrate(TimeSpan length);

    void Cancel();
}

/// <summary>Where the game finds the vibration motor.</summary>
public static class Vibrator
{
    public static IVibrator Current { get; set; } = new LocalVibrator();
}

/// <summary>A computer has no motor, so this one only keeps track of what it was asked for.</summary>
public sealed class LocalVibrator : IVibrator
{
    /// <summary>The length of the latest pulse; zero once it was cancelled.</summary>
    public TimeSpan LastPulse { get; private set; }

    public void Vibrate(TimeSpan length) => LastPulse = length;

    public void Cancel() => LastPulse = TimeSpan.Zero;
}
