namespace Velmora.Core.Gameplay;

/// <summary>Plays what the player sees before and after a wave. This plain one fades the screen and waits a moment.</summary>
public class LevelEntrance : Component, IValidated
{
    // An intro's fade closes every screen when it is through, which must come before the HUD opens.
    private const float FadeTime = 0.5f;

    /// <summary>Whether the music starts from its beginning with the intro.</summary>
    [Authored] private bool _isResetMusic;

    /// <summary>Seconds that the plain intro and outro last.</summary>
    [Authored] private float _delay = 1f;

    /// <summary>Seconds from the start of the intro until it opens the HUD.</summary>
    protected virtual float IntroTime => _delay;

    public virtual void StartIntro() => Run(IntroCoroutine());

    public virtual void StartOutro() => Run(OutroCoroutine());

    public virtual void Validate(ContentNode source)
    {
        if (IntroTime <= FadeTime)
            throw source.Error("An intro must last longer than the half second of its fade, or the HUD stays closed.");
    }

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
        // The end of a roll would expose the player again.
        var player = EntitiesController.Player;
        player.OnDodgeFinished();
        player.SetActive(isVisible);
        player.CollisionProcessor.SwitchTriggerState(canBeHit);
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
        // A dying enemy may still blow up, and a player who went down now would be offered a revive over the shop.
        DeactivatePlayer(isVisible: true);
        ScreenManager.OpenScreen(ScreenType.None, isFadeIn: false);
        yield return Wait.Seconds(_delay);
        EndOutro();
    }
}
