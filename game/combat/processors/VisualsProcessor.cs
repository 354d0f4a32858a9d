namespace Velmora.Core.Gameplay.Entities.Processors;

/// <summary>Plays an entity's animations, flashes it when it is hit, and fades it.</summary>
public class VisualsProcessor : Component
{
    private const float BlinkSeconds = 0.01f;

    /// <summary>Plays the entity's part in cutscenes.</summary>
    [Authored] private Animator? _animator;

    /// <summary>Only for kinds whose clip is not simply named after them, or that have several.</summary>
    [Authored] private List<EntityAnimationReference> _animations = [];

    /// <summary>Found among the children when it is left out.</summary>
    [Authored] private Skeleton? _skeletonAnimation;

    private float? _templateAlpha;
    private float _blinkSecondsLeft;
    private long _blinkFrame;

    public Animator? Animator => _animator;
    public Skeleton? SkeletonAnimation => _skeletonAnimation;
    public EntityAnimationType CurrentAnimationType { get; private set; }

    protected Entity? Entity { get; private set; }

    /// <summary>Starts a life looking as the template does, however the last one ended.</summary>
    public virtual void Init(Entity entity)
    {
        Entity = entity;
        CurrentAnimationType = EntityAnimationType.Null;
        _blinkSecondsLeft = 0f;
        if (_skeletonAnimation is not { } skeleton)
            return;
        skeleton.Alpha = _templateAlpha ??= skeleton.Alpha;
        skeleton.Flash = 0f;
    }

    public void SetAnimation(EntityAnimationType type, bool isLooping = false, bool forcePlay = false)
    {
        if (_skeletonAnimation is null || (!forcePlay && type == CurrentAnimationType))
            return;
        if (GetAnimationReferenceAsset(type) is not { } clip)
            return;

        // A death plays out even while the game is paused.
        _skeletonAnimation.Unscaled = type == EntityAnimationType.Death && !GameplayController.IsGameInProgress;
        _skeletonAnimation.Play(clip, isLooping);
        CurrentAnimationType = type;
    }

    /// <summary>The name of a clip for <paramref name="type"/>: a listed one, or else the rig's own of that name.</summary>
    public string? GetAnimationReferenceAsset(EntityAnimationType type)
    {
        if (PickListedClip(type) is { } listed)
            return listed;
        if (Enum.GetName(type) is { } name && _skeletonAnimation?.Rig?.HasClip(name) == true)
            return name;
        EngineLog.Warning($"[Entity.Visuals] Couldn't find animation reference for {Owner.Name}. Type: {type}");
        return null;
    }

    public float GetCurrentAnimationLength() => _skeletonAnimation?.ClipDuration ?? 0f;

    public void DamageBlink()
    {
        if (_skeletonAnimation is null)
            return;
        _skeletonAnimation.FlashColor = Color.White;
        _skeletonAnimation.Flash = 1f;
        _blinkSecondsLeft = BlinkSeconds;
        _blinkFrame = Clock.Frame;
    }

    public void SetSkeletonAlpha(float alpha) => _skeletonAnimation?.Alpha = alpha;

    public void FadeOutOverTime(float duration)
    {
        if (_skeletonAnimation is not null)
            Run(FadeOut(_skeletonAnimation, duration));
    }

    protected override void OnCreated() => _skeletonAnimation ??= GetInChildren<Skeleton>(includeInactive: true);

    protected override void OnFrame()
    {
        // The flash is shorter than a frame, so the frame of the hit does not count: it must be drawn once.
        if (_blinkSecondsLeft <= 0f || Clock.Frame == _blinkFrame)
            return;
        _blinkSecondsLeft -= Clock.Delta;
        if (_blinkSecondsLeft <= 0f)
            _skeletonAnimation?.Flash = 0f;
    }

    /// <summary>Turns an object that is drawn facing right, keeping its size.</summary>
    protected static void Face(SceneObject turned, bool left)
    {
        var scale = turned.LocalScale;
        if (scale.X < 0f != left)
            turned.LocalScale = scale with { X = -scale.X };
    }

    private static IEnumerator<Wait> FadeOut(Skeleton skeleton, float duration)
    {
        var start = skeleton.Alpha;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            skeleton.Alpha = start * (1f - elapsed / duration);
            yield return Wait.NextFrame;
        }
        skeleton.Alpha = 0f;
    }

    private string? PickListedClip(EntityAnimationType type)
    {
        // Each later match replaces the pick with a chance of one in the number seen, which is uniform and needs no list.
        string? picked = null;
        var matches = 0;
        foreach (var reference in _animations)
        {
            if (reference.Type == type && (++matches == 1 || Dice.Range(0, matches) == 0))
                picked = reference.Asset;
        }
        return picked;
    }
}
