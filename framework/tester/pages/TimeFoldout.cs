/*
 * Lets testers change game speed by slider or preset, and the target frame rate by a shared
 * slider.
 */
namespace Halvex.TesterGUI;

/// <summary>The page that changes the speed of game time and the frame rate.</summary>
public sealed class TimeFoldout : ITesterGUIFoldout
{
    private const float HighestSliderScale = 2;

    private static readonly (string Label, float Scale)[] Presets =
        [("Freeze time", 0), ("Normal time", 1), ("Time Scale=0.25", 0.25f), ("Time Scale=2", 2), ("Time Scale=4", 4)];

    public string Name => "Time";

    public void FillContent(IElementFactory factory)
    {
        var scaleLabel = factory.AddLabel("Time scale:");
        var slider = factory.Add(factory.GetSlider("Time Scale:", 0, HighestSliderScale, Clock.Scale));
        // The assignment inside the text sets the clock and yields the same number for the label.
        slider.Changed += scale => scaleLabel.Text = $"Time scale: {Clock.Scale = scale}";

        var rateLabel = factory.AddLabel(FrameRateSlider.Title);
        factory.AddFrameRateSlider().Changed += _ => rateLabel.Text = $"Target Frame Rate ={App.TargetFrameRate}";

        // Presets write to the clock themselves, because 4 lies beyond the slider's upper end of
        // 2.
        foreach (var (label, scale) in Presets)
            factory.AddButton(label, () => slider.SetQuietly(Clock.Scale = scale));
    }
}
