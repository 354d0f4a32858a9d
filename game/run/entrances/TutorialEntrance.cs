namespace Velmora.Core.Gameplay;

/// <summary>Starts the wave at once and opens no screen, leaving the stage to the tutorial.</summary>
public sealed class TutorialEntrance : LevelEntrance
{
    /// <summary>Ends the outro at once, before the wave index has risen. For scripted waves only.</summary>
    [Authored] private bool _isInstantOutro;

    /// <summary>This intro has no fade to outlast, so any delay will do.</summary>
    public override void Validate(ContentNode source)
    {
    }

    public override void StartIntro()
    {
        RewindMusicIfAsked();
        ScreenManager.OpenScreen(ScreenType.None);
        ActivatePlayer();
        GameplayTransitions.CompleteIntroTransition();

        // The script ends this wave. On a second attempt the clock is already unlocked, and would end it first.
        WaveController.PauseWave();
    }

    public override void StartOutro()
    {
        if (_isInstantOutro)
        {
            GameplayTransitions.CompleteOutroTranstion();
            return;
        }

        // The script may fight on without another intro.
        base.StartOutro();
        ActivatePlayer();
    }
}
