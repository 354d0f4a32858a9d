namespace Velmora.Cutscenes;

/// <summary>The track names that a cutscene binds to live objects by itself.</summary>
public enum ActorType
{
    None = 0,
    CameraBrain = 1,
    CutsceneController = 2,
    PlayerEntity = 10,
    PlayerSkeletonAnimation = 11,
    PlayerAnimator = 12,
    PlayerWeaponAnimator = 13,
    BossEntity = 20,
    BossSkeletonAnimation = 21,
    BossAnimator = 22,
}
