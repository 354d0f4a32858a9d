using Engine.Tweens;

namespace Engine.Animation;

/// <summary>
/// A value over time, written <c>{0: 0, 0.2 OutBack: 1.2}</c> or as a lone constant. Numbers, vectors and colours blend from key
/// to key; everything else steps.
/// </summary>
public sealed class Keys<T> : IReadable<Keys<T>>
{
    private static readonly Func<T, T, float, T> Blend = default(T) switch
    {
        float => Cast<float>(float.Lerp),
        Vector2 => Cast<Vector2>(Vector2.Lerp),
        Vector3 => Cast<Vector3>(Vector3.Lerp),
        Color => Cast<Color>(Color.Lerp),
        _ => (from, _, _) => from,
    };

    private readonly Frame[] _frames;

    private Keys(Frame[] frames) => _frames = frames;

    /// <summary>The time of the last key.</summary>
    public float End => _frames[^1].Time;

    public static Keys<T> Read(ContentNode node)
    {
        Frame[] frames = node.IsMap
            ? [.. node.Entries.Select(entry => ReadFrame(entry.Key, entry.Value)).OrderBy(frame => frame.Time)]
            : [new Frame(0f, Ease.Linear, node.As<T>())];
        return frames.Length > 0 ? new Keys<T>(frames) : throw node.Error("expected at least one key");
    }

    /// <summary>The first key holds before its time, and the last one after.</summary>
    public T At(float time)
    {
        if (time <= _frames[0].Time)
            return _frames[0].Value;

        for (var i = 1; i < _frames.Length; i++)
        {
            ref readonly Frame from = ref _frames[i - 1], to = ref _frames[i];
            if (time < to.Time)
                return Blend(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }

        return _frames[^1].Value;
    }

    private static Func<T, T, float, T> Cast<TValue>(Func<TValue, TValue, float, TValue> blend) => (Func<T, T, float, T>)(object)blend;

    private static Frame ReadFrame(string key, ContentNode value)
    {
        var words = key.Split(' ', 2, StringSplitOptions.TrimEntries);
        var ease = words.Length > 1 ? ContentNode.Scalar(words[1], value.Location).As<Ease>() : Ease.Linear;
        return new Frame(ContentNode.Scalar(words[0], value.Location).Number, ease, value.As<T>());
    }

    /// <summary>One key; its ease shapes the way to it.</summary>
    private readonly record struct Frame(float Time, Ease Ease, T Value);
}
