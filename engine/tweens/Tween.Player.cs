namespace Engine.Tweens;

public abstract partial class Tween
{
    private static readonly List<Tween> Playing = [];

    static Tween() => Runtime.On(FramePhase.Tweens, AdvanceAll);

    public static Sequence Sequence() => new();

    /// <summary>Calls the action after some seconds of game time.</summary>
    public static Sequence After(float seconds, Action action) => Sequence().Pause(seconds).Call(action);

    /// <summary>Tweens any value, from what <paramref name="get"/> gives when the tween starts.</summary>
    public static ValueTween<float> Value(Func<float> get, Action<float> set, float to, float duration, object? target = null) =>
        new(get, set, to, duration, target, float.Lerp);

    /// <inheritdoc cref="Value(Func{float}, Action{float}, float, float, object?)"/>
    public static ValueTween<Vector3> Value(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null) =>
        new(get, set, to, duration, target, Vector3.Lerp);

    /// <inheritdoc cref="Value(Func{float}, Action{float}, float, float, object?)"/>
    public static ValueTween<Color> Value(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null) =>
        new(get, set, to, duration, target, Color.Lerp);

    /// <summary>Kills the tweens of a target. Steps of a sequence belong to the sequence and are not found.</summary>
    public static void KillAll(object? target) => ForEachOf(target, static tween => tween.Kill());

    public static void CompleteAll(object? target) => ForEachOf(target, static tween => tween.Complete());

    private bool IsOf(object target) => ReferenceEquals(Target, target) && IsAlive && !IsNested;

    private static void ForEachOf(object? target, Action<Tween> action)
    {
        if (target is null)
            return;
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            if (Playing[i].IsOf(target))
                action(Playing[i]);
        }
    }

    private static void AdvanceAll()
    {
        Playing.RemoveAll(static tween => !(tween._isListed = tween.IsAlive && !tween.IsNested));
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            if (!tween.IsAlive || tween.IsNested)
                continue;
            var seconds = tween.IsUnscaled ? Clock.UnscaledDelta : Clock.Delta;
            if (tween.HasLostTarget)
                tween.Kill();
            else if (!tween.IsHeld && seconds > 0f)
                tween.Advance(seconds);
        }
    }
}
