namespace Engine.Graphics;

/// <summary>A wobble that dies away. Impulses do not add up: the strongest holds, so rapid fire cannot throw the view about.</summary>
internal sealed class Shake
{
    /// <summary>The sideways wobble runs at this share of the frequency, so that the path never repeats.</summary>
    private const float CrossFrequency = 0.73f;

    private float _amplitude;
    private float _duration;
    private float _frequency;
    private float _heading;
    private float _age;

    private float Reach => _age < _duration ? _amplitude * (1f - _age / _duration) : 0f;

    public void Add(float amplitude, float duration, float frequency)
    {
        if (amplitude > Reach)
            (_amplitude, _duration, _frequency, _age, _heading) = (amplitude, duration, frequency, 0f, Dice.Cosmetic.Range(0f, 360f));
    }

    /// <summary>The view's offset after that many more seconds.</summary>
    public Vector2 Advance(float seconds)
    {
        _age += seconds;
        var phase = _age * _frequency * MathF.Tau;
        return Reach > 0f ? new Vector2(MathF.Sin(phase), MathF.Sin(phase * CrossFrequency) / 2f).Rotated(_heading) * Reach : Vector2.Zero;
    }
}
