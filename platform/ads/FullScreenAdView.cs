using Engine.UI;
using Platform.Views;

namespace Platform.Ads;

/// <summary>Stands where a video or an interstitial would. Game time stops while it counts down and closes.</summary>
public sealed class FullScreenAdView : SystemView
{
    /// <summary>Real seconds until it closes by itself.</summary>
    [Authored] private float _seconds = 5f;
    [Authored, Required] private Button _creative = null!;
    [Authored, Required] private Slider _progress = null!;
    [Authored, Required] private Label _countdown = null!;

    /// <summary>Closes it early; a rewarded video has none.</summary>
    [Authored] private Button? _closeButton;

    private Action? _ended;
    private int _secondsShown = -1;

    internal static void Open(AdFormat format, Action clicked, Action ended)
    {
        var view = Open<FullScreenAdView>($"{format}Ad", holdsGame: true);
        view._creative.Clicked += clicked;
        view._closeButton?.SetListener(view.End);
        view._ended = ended;
    }

    protected override void OnFrame()
    {
        var secondsLeft = (int)MathF.Ceiling(_seconds - Age);
        if (secondsLeft <= 0)
        {
            End();
            return;
        }

        _progress.Value = Age / _seconds;
        if (secondsLeft != _secondsShown)
            _countdown.Text = $"{_secondsShown = secondsLeft}";
    }

    private void End()
    {
        Close();
        _ended?.Invoke();
    }
}
