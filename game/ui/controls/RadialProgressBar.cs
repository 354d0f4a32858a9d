namespace Velmora.UI.Controls;

/// <summary>The ring that fills while a level chest opens.</summary>
public sealed class RadialProgressBar : Component
{
    /// <summary>Seconds of game time that the ring takes to reach a new value.</summary>
    [Authored] private float _progressDuration = 0.1f;

    [Authored, Required] public Image ProgressBar { get; private set; } = null!;

    public void SetProgress(float progress)
    {
        ProgressBar.TweenFill(progress, _progressDuration).With(Ease.Linear);
        EngineLog.Info($"[Chest] Chest Progress Bar progress = {progress}");
    }
}
