namespace Velmora.UI.Screens;

/// <summary>One icon of a reward that flies to its counter.</summary>
public sealed class ItemHoverDisplay : ItemIconDisplay
{
    /// <summary>Seconds of game time that the flight takes.</summary>
    [Authored] private float _moveDuration = 1f;

    private SceneObject _target = null!;
    private float _delay;

    public void Init(SceneObject target, float delay, Sprite? icon)
    {
        _target = target;
        _delay = delay;
        ShowPicture(icon);
    }

    public void MoveToTarget() => Owner.TweenMove(_target.Position, _moveDuration).Delayed(_delay).OnComplete(Owner.Destroy);
}
