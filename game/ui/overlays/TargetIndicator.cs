/*
 * Init comes first, since it supplies the target and camera that UpdateTargetPosition reads on
 * each fixed step of TargetManager. Showing and hiding work through tweens of the owner's scale,
 * while the active flag follows whether the target still exists, so an arrow can be active yet
 * invisible at scale zero.
 */
namespace Velmora.UI.Overlays;

/// <summary>An arrow that hovers over its target, or circles the player and points the way while the target is out of sight.</summary>
public sealed class TargetIndicator : Component
{
    private const float ShowSeconds = 2f;
    private const float HideSeconds = 0.2f;
    private const float TurnRate = 7f;
    private const float CirclePixels = 400f;

    /// <summary>World units above a visible target at which the arrow hovers.</summary>
    [Authored] private float _aboveTargetOffset = 1.5f;

    private Camera _mainCamera = null!;

    public SceneObject? Target { get; private set; }

    public void Init(SceneObject target, Camera camera, bool autoActivate = false)
    {
        Target = target;
        _mainCamera = camera;
        Owner.LocalScale = Vector3.Zero;
        if (autoActivate)
            Show();
    }

    public void Show(Action? onComplete = null)
    {
        // A hide still under way would otherwise go on shrinking the arrow against this growth.
        Tween.KillAll(Owner);
        Owner.LocalScale = Vector3.Zero;
        Owner.TweenScale(new Vector3(1f, 1f, 0f), ShowSeconds).With(Ease.OutBack).OnComplete(() => onComplete?.Invoke());
    }

    public void Hide(Action? onComplete = null)
    {
        Tween.KillAll(Owner);
        Owner.TweenScale(Vector3.Zero, HideSeconds).OnComplete(() => onComplete?.Invoke());
    }

    public void SetVisibility(bool isVisible, Action? onComplete = null)
    {
        if (isVisible)
            Show(onComplete);
        else
            Hide(onComplete);
    }

    /// <summary>
    /// The owner is destroyed only once the shrink has ended.
    /// </summary>
    public void Deactivate() => Hide(Owner.Destroy);

    public void UpdateTargetPosition()
    {
        if (!Target.Exists())
        {
            SetActive(false);
            return;
        }

        var targetPoint = _mainCamera.WorldToScreen(Target.Position2D);
        var angle = (targetPoint - Owner.Position2D).Angle();
        // Turns by a share of the remaining angle, so the arrow eases in: a step of 0.02 s covers
        // 7 × 0.02 = 14% of it. The clamp to 1 keeps a long step from overshooting.
        Owner.Rotation += Maths.ShortestTurn(Owner.Rotation, angle) * Maths.Saturate(TurnRate * Clock.Delta);
        // Visibility is judged at the target itself, not at the raised hover point. Out of sight,
        // the arrow is placed from the player's screen point towards the target, by CirclePixels.
        Owner.Position2D = IsOnScreen(targetPoint)
            ? _mainCamera.WorldToScreen(Target.Position2D + Vector2.UnitY * _aboveTargetOffset)
            : Maths.Approach(_mainCamera.WorldToScreen(EntitiesController.Player.Position.XY()), targetPoint, CirclePixels);
        SetActive(true);
    }

    private static bool IsOnScreen(Vector2 point) => point.X > 0f && point.X < Display.Size.X && point.Y > 0f && point.Y < Display.Size.Y;
}
