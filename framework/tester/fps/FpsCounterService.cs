using Engine.Graphics;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <summary>Measures every frame and, on request, draws the latest ones as a graph over the screen.</summary>
[RequiredServices(typeof(TesterGUIService), typeof(IFrameHostService))]
public sealed class FpsCounterService : CoreService
{
    private bool _isMeasuring;

    public bool IsVisible { get; private set; }
    public FrameTimeBuffer samples { get; private set; } = null!;
    public FpsGraphDisplayer displayer { get; private set; } = null!;
    public Texture texture => displayer.texture;

    public void Show() => SetVisbile(true);

    public void Hide() => SetVisbile(false);

    public void SetVisbile(bool value)
    {
        if (value == IsVisible)
            return;

        IsVisible = value;
        if (!value)
        {
            TesterGUIDocumentHandler.Instance.OnOverlayDrawEvent -= displayer.PaintOverlay;
            return;
        }

        GraphBounds.Bottom.Stored().ApplyTo(displayer);
        TesterGUIDocumentHandler.Instance.OnOverlayDrawEvent += displayer.PaintOverlay;
        StartMeasurements();
    }

    /// <summary>Puts a red column into the graph. The description is not shown.</summary>
    public void PlaceFPSMarker(string description) => samples.Add(FpsGraphDisplayer.specialMarkerValue);

    public void StartMeasurements()
    {
        if (!_isMeasuring)
            Core.FrameHost?.FrameUpdate += Measure;
        _isMeasuring = true;
    }

    public void StopMeasurements()
    {
        Core.FrameHost?.FrameUpdate -= Measure;
        _isMeasuring = false;
    }

    protected override void Initialize()
    {
        var settings = TesterGUIConfigNode.Load().FpsCounterSettings;
        samples = new FrameTimeBuffer(Math.Max(settings.sampleCount, FpsGraphDisplayer.StripeCount));
        displayer = new FpsGraphDisplayer(settings, samples);
        if (settings.captureInTheBackground)
            StartMeasurements();
        else
            TesterGUIService.Current?.OnVisibilityChanged += OnConsoleVisibilityChanged;
    }

    protected override void Deinitialize()
    {
        Hide();
        StopMeasurements();
    }

    private void OnConsoleVisibilityChanged(bool isVisible)
    {
        if (isVisible)
            StartMeasurements();
    }

    private void Measure()
    {
        // The real duration: the clock caps the frame it lets the game see, and the graph is there to show the stall in full.
        samples.Add(Clock.RealDelta);
        if (IsVisible)
            displayer.RedrawTexture();
    }
}
