using Halvex.TesterGUI.Output;

namespace Halvex.TesterGUI;

/// <summary>The durations of the latest frames, in seconds. A marker is negative and a slot never written is 0.</summary>
public sealed class FrameTimeBuffer(int size) : Buffer<float>(size)
{
    public float averageInBuffer { get; private set; }

    public float GetLastValue() => lastAddeValue;

    /// <summary>The shortest and the longest frame; with none, a huge minimum and a hugely negative maximum.</summary>
    public (float Min, float Max) GetMinMaxFromRange()
    {
        (float Min, float Max) range = (int.MaxValue, int.MinValue);
        for (var i = 0; i < length; i++)
        {
            if (this[i] > 0)
                range = (MathF.Min(range.Min, this[i]), MathF.Max(range.Max, this[i]));
        }

        return range;
    }

    /// <summary>Markers count as frames that took no time.</summary>
    public float GetAverageFrameTimeInBuffer() => averageInBuffer = this.Where(seconds => seconds > 0).Sum() / Count;
}
