/*
 * Runs a cutscene in two static steps that work through the first instance created. SetCutscene
 * takes the current environment's director, gives it the timeline and binds the tracks named after
 * an ActorType; PlayCutscene then starts it and raises OnCutsceneStarted. The end comes from the
 * director's Stopped event or from TriggerFinished, and either way OnCutsceneStopped raises
 * OnCutsceneFinished. Small instance methods open screens, start radio dialogues and set the game
 * state.
 */
namespace Velmora.Cutscenes;

/// <summary>Plays timelines on the level's player with the live actors bound, and answers their signals.</summary>
public sealed class CutscenesController : Component
{
    private static CutscenesController _instance = null!;

    /// <summary>
    /// Not cleared when a cutscene ends, so later binds and plays use the same player until the
    /// next SetCutscene.
    /// </summary>
    private TimelinePlayer? _director;

    /// <summary>
    /// Being static, these events hold their subscribers until they unsubscribe.
    /// </summary>
    public static event Action? OnCutsceneStarted;
    public static event Action? OnCutsceneFinished;

    public static void SetCutscene(Timeline cutsceneToPlay)
    {
        _instance._director = EnvironmentController.CurrentEnvironment!.Director;
        _instance._director.Timeline = cutsceneToPlay;
        foreach (var track in cutsceneToPlay.Tracks)
        {
            // TryParse also accepts numbers, so a track named "99" would parse; IsDefined rejects
            // it. Tracks with other names are skipped.
            if (Enum.TryParse<ActorType>(track.Name, ignoreCase: true, out var type) && Enum.IsDefined(type))
                _instance.UpdateActor(type);
        }
    }

    public static void PlayCutscene()
    {
        var director = _instance._director ?? throw new InvalidOperationException("No cutscene has been set.");
        director.Play();
        EngineLog.Info("[CutsceneController] OnCutscenePlayStarted");
        // Paired with the removal in OnCutsceneStopped; without that, a reused director would
        // report its end once for every earlier play.
        director.Stopped += _instance.OnCutsceneStopped;
        OnCutsceneStarted?.Invoke();
    }

    /// <summary>The live object that plays an actor, or null while there is none.</summary>
    public static Component? GetDefaultActorReference(ActorType type)
    {
        // An entity that fails Exists becomes null here, so the lookups below give null instead of
        // reading from it.
        var player = EntitiesController.Player.Exists() ? EntitiesController.Player : null;
        var boss = EntitiesController.Boss.Exists() ? EntitiesController.Boss : null;
        return type switch
        {
            ActorType.CameraBrain => CameraDirector.Main,
            ActorType.CutsceneController => _instance,
            ActorType.PlayerEntity => player,
            ActorType.PlayerSkeletonAnimation => player?.VisualsProcessor.SkeletonAnimation,
            ActorType.PlayerAnimator => player?.VisualsProcessor.Animator,
            ActorType.PlayerWeaponAnimator => (player?.VisualsProcessor as PlayerVisualsProcessor)?.WeaponAnimator,
            ActorType.BossEntity => boss,
            ActorType.BossSkeletonAnimation => boss?.VisualsProcessor.SkeletonAnimation,
            ActorType.BossAnimator => boss?.VisualsProcessor.Animator,
            _ => null,
        };
    }

    /// <summary>Binds an actor anew, for one that appeared during the cutscene.</summary>
    public void UpdateActor(ActorType type) => SetActor(type, GetDefaultActorReference(type));

    public void SetActor(ActorType type, Component? actor) => SetActor(type.ToString(), actor);

    /// <summary>
    /// Binds the actor's owner, not the component; a null actor binds null. Before the first
    /// SetCutscene this does nothing.
    /// </summary>
    public void SetActor(string streamName, Component? actor) => _director?.Bind(streamName, actor?.Owner);

    public void ShowBossScreen() => ScreenManager.OpenScreen(ScreenType.Boss);

    public void ShowBossBar() => GameplayScreen.Instance.ShowBossBar();

    public void HideScreens() => ScreenManager.OpenScreen(ScreenType.None);

    public void OpenGameplayScreen() => ScreenManager.OpenScreen(ScreenType.Gameplay);

    public void ShowRadio(RadioConfig config) => RadioController.Instance.ShowDialog(config);

    public void SetGameStateTrue() => GameplayController.Instance.SetGameState(true);

    public void SetGameStateFalse() => GameplayController.Instance.SetGameState(false);

    /// <summary>Ends the cutscene for the game; the timeline may play on, and its own end goes unreported.</summary>
    public void TriggerFinished() => OnCutsceneStopped(_director);

    protected override void OnCreated() => _instance ??= this;

    private void OnCutsceneStopped(TimelinePlayer? director)
    {
        EngineLog.Info("[CutsceneController] OnCutsceneStopped");
        // The director is null if TriggerFinished comes before any SetCutscene; the finish is
        // still announced.
        director?.Stopped -= OnCutsceneStopped;
        OnCutsceneFinished?.Invoke();
    }
}
