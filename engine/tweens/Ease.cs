namespace Engine.Tweens;

/// <summary>How a change speeds up and slows down.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    private const float Overshoot = 1.70158f;

    /// <summary>How far the change has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InOutCirc => t < 0.5f ? Arc(2f * t) / 2f : 1f - Arc(2f - 2f * t) / 2f,
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => 1f - easeIn.At(1f - t);

    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2f * t) / 2f : 1f - easeIn.At(2f - 2f * t) / 2f;

    private static float Arc(float t) => 1f - MathF.Sqrt(1f - t * t);

    /// <summary>A ball dropped onto 1 that bounces three times, each bounce half as long as the last.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (peakTime, halfSpan) = time switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1f - halfSpan * halfSpan + (time - peakTime) * (time - peakTime);
    }
}
