namespace Velmora.Core.Tutorial.Config;

/// <summary>A step that ends at once, but stays behind to unlock a feature when a later wave's clock shows a given second.</summary>
public abstract class WaveClockUnlockStep(int secondsLeft) : InstantStep
{
    protected virtual bool IsStillLocked => true;

    protected override void Act() => WaveController.OnWaveTimeChanged += OnWaveTimeChanged;

    protected abstract void Unlock();

    private void OnWaveTimeChanged(int seconds)
    {
        if (seconds != secondsLeft || !IsStillLocked)
            return;

        Unlock();
        WaveController.OnWaveTimeChanged -= OnWaveTimeChanged;
    }
}
