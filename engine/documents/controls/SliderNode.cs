namespace Engine.Documents;

/// <summary>A number within a range, on a track below its title. Children go beside the title.</summary>
public sealed class SliderNode : ValueNode<float>
{
    public SliderNode(string title, float low = 0f, float high = 1f, float value = 0f) : base("slider", title, value)
    {
        Track = AddPart(new SliderTrack(this));
        SetRange(low, high);
    }

    /// <summary>Raised whenever the value is set, also quietly: for what only displays it.</summary>
    public event Action<float>? Shown;

    public float Low { get; private set; }
    public float High { get; private set; }

    /// <summary>The part that a finger moves along.</summary>
    public Node Track { get; }

    private protected override Node Content => Header;

    /// <summary>Brings the value into the new range without raising <see cref="ValueNode{T}.Changed"/>.</summary>
    public void SetRange(float low, float high)
    {
        (Low, High) = (low, high);
        SetQuietly(Value);
    }

    /// <summary>
    /// Sets the value quietly, lowered to the top of the range but not raised to its bottom: a value below the range is shown as it
    /// is, with the knob at the start, until the slider is moved or its range set again.
    /// </summary>
    public void StartAt(float value) => SetUnlimited(float.IsNaN(value) ? Low : MathF.Min(value, MathF.Max(Low, High)));

    private protected override float Limit(float value) =>
        float.IsNaN(value) ? Low : Math.Clamp(value, MathF.Min(Low, High), MathF.Max(Low, High));

    private protected override void ShowValue() => Shown?.Invoke(Value);
}
