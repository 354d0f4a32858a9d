namespace Velmora.Core.Gameplay;

/// <summary>Plays what the player sees before and after a wave. This plain one fades the screen and waits a moment.</summary>
public class LevelEntrance : Component
{
    /// <summary>Whether the music starts from its beginning with the intro.</summary>
    [Authored] private bool _isResetMusic;

    /// <summary>Seconds that the plain intro and outro last. Over 0.5, or the intro's fade would close the HUD again.</summary>
    [Authored] private float _delay = 1f;

    public virtual void StartIntro() => Run(IntroCoroutine());

    public virtual void StartOutro() => Run(OutroCoroutine());

    protected static void ActivatePlayer() => SetPlayerState(isVisible: true, canBeHit: true);

    protected static void DeactivatePlayer(bool isVisible) => SetPlayerState(isVisible, canBeHit: false);

    protected virtual void EndIntro()
    {
        ScreenManager.OpenScreen(ScreenType.Gameplay, isFadeIn: false);
        GameplayTransitions.CompleteIntroTransition();
    }

    protected virtual void EndOutro() => GameplayTransitions.CompleteOutroTranstion();

    protected void RewindMusicIfAsked()
    {
        if (_isResetMusic)
            MusicManager.ResetSources();
    }

    private static void SetPlayerState(bool isVisible, bool canBeHit)
    {
        EntitiesController.Player.SetActive(isVisible);
        EntitiesController.Player.CollisionProcessor.SwitchTriggerState(canBeHit);
    }

    private IEnumerator<Wait> IntroCoroutine()
    {
        RewindMusicIfAsked();
        ScreenManager.OpenScreen(ScreenType.None, isFadeIn: true);
        ActivatePlayer();
        yield return Wait.Seconds(_delay);
        EndIntro();
    }

    private IEnumerator<Wait> OutroCoroutine()
    {
        ScreenManager.OpenScreen(ScreenType.None, isFadeIn: false);
        yield return Wait.Seconds(_delay);
        EndOutro();
    }
}
