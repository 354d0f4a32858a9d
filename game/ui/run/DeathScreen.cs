/*
 * Adds a restart button and a wave-failed analytics report to the shared run-end screen, whose
 * base calls fill the rewards and wire the remaining buttons.
 */
namespace Velmora.UI.Screens;

/// <summary>Ends a run that was lost or left, and offers another try.</summary>
public sealed class DeathScreen : RunEndScreen
{
    [Authored, Required] private Button _restartButton = null!;

    public override ScreenType Type => ScreenType.Death;

    public override void Open()
    {
        base.Open();
        AnalyticsManager.WaveFailed();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _restartButton.SetListener(OnRestartButtonClick);
    }

    private static void OnRestartButtonClick()
    {
        // Lifts any pause before the level starts over.
        GameplayController.Instance.ResumeGame();
        LevelController.RestartLevel();
    }
}
