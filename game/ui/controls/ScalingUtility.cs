namespace Velmora.UI.Controls;

/// <summary>Scales a canvas by the screen's width on tall screens, and partly by its height on squarer ones.</summary>
public sealed class ScalingUtility : Component
{
    private const float TallRatio = 2.2f;
    private const float SquareRatio = 1.3f;
    private const float SquareMatch = 0.5f;

    [Authored, Required] private Canvas _canvasScaler = null!;

    protected override void OnStarted() =>
        _canvasScaler.Match = SquareMatch * Maths.ShareBetween(TallRatio, SquareRatio, Display.Size.Y / Display.Size.X);
}
