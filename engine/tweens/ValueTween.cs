namespace Engine.Tweens;

/// <summary>Moves one value from where it stands at the start to an end value.</summary>
/// <param name="blend">Gives the value a share of the way from one to another; the share may overshoot 0..1.</param>
public sealed class ValueTween<T>(Func<T> get, Action<T> set, T to, float duration, object? target, Func<T, T, float, T> blend)
    : Tween(duration, target)
{
    private T _from = default!;
    private T _to = to;

    /// <summary>Starts over from the present value towards another end; also from inside its own callbacks.</summary>
    public void Retarget(T end, float seconds)
    {
        (_from, _to, Duration) = (get(), end, MathF.Max(0f, seconds));
        Restart();
    }

    private protected override void Begin() => _from = get();

    private protected override void Show(float time) =>
        set(time >= Duration ? _to : time <= 0f ? _from : blend(_from, _to, Ease.At(time / Duration)));
}
