namespace Velmora.UI.Controls;

/// <summary>Shows the frame rate, averaged over the last frames.</summary>
public sealed class FPSCounterUtility : Component
{
    /// <summary>How many rates have their text made in advance; higher ones share one text.</summary>
    [Authored] private int _cacheNumbersAmount = 300;

    /// <summary>How many frames are averaged.</summary>
    [Authored] private int _averageFromAmount = 30;

    private string[] _cachedNumberStrings = [];
    private int[] _frameRateSamples = [];
    private int _averageCounter;

    [Authored, Required] public Label Text { get; private set; } = null!;

    protected override void OnCreated()
    {
        _cachedNumberStrings = [.. Enumerable.Range(0, _cacheNumbersAmount).Select(rate => $"{rate}"), $"> {_cacheNumbersAmount}"];
        _frameRateSamples = new int[_averageFromAmount];
    }

    protected override void OnFrame()
    {
        _frameRateSamples[_averageCounter] = Maths.Round(1f / Clock.SmoothDelta);
        _averageCounter = (_averageCounter + 1) % _frameRateSamples.Length;
        var average = Maths.Round((float)_frameRateSamples.Average());
        Text.Text = average < 0 ? "< 0" : _cachedNumberStrings[Math.Min(average, _cacheNumbersAmount)];
    }
}
