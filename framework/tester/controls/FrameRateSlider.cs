using Engine.Documents;

namespace Halvex.TesterGUI;

/// <summary>The slider that sets the target frame rate. It starts at its highest value, whatever the rate in force.</summary>
internal static class FrameRateSlider
{
    public const string Title = "Target Frame Rate";

    private const int LowestRate = 5, HighestRate = 60;

    public static SliderNode AddFrameRateSlider(this IElementFactory factory)
    {
        var slider = factory.Add(factory.GetSlider(Title, LowestRate, HighestRate, HighestRate));
        slider.Changed += rate =>
        {
            App.TargetFrameRate = (int)rate;
            slider.SetQuietly(App.TargetFrameRate);
            TesterGUIService.Notify($"Set target frame rate = {App.TargetFrameRate} ");
        };
        return slider;
    }
}
