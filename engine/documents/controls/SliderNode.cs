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

    private protected override float Limit(float value) =>
        float.IsNaN(value) ? Low : Math.Clamp(value, MathF.Min(Low, High), MathF.Max(Low, High));

    private protected override void ShowValue() => Shown?.Invoke(Value);
}
