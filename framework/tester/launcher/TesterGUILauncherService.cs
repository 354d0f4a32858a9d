using Engine.Graphics;
using Engine.Input;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <summary>Opens the console when one stroke enters the screen's corners in the configured order.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(IFrameHostService), typeof(ITesterGUIService))]
public sealed class TesterGUILauncherService : CoreService
{
    private const int ShortestSequence = 3;

    /// <summary>Held whole, since patches reach only the nodes that somebody holds.</summary>
    private TesterGUIConfigNode _node = null!;

    private ScreenCorner _lastCorner = ScreenCorner.None;
    private int _currentSequenceIndex;

    public void HideTesterGUI() => Core.GetService<ITesterGUIService>()?.Hide();

    protected override void Initialize()
    {
        if (Core.IsInitialized)
            OnCoreInitialized();
        else
            Core.InitializationSucceeded += OnCoreInitialized;
    }

    protected override void Deinitialize()
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        Core.FrameHost?.FrameUpdate -= OnUpdate;
    }

    private static void ShowTesterGUI() => Core.GetService<ITesterGUIService>()?.Show();

    private void OnCoreInitialized()
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        _node = TesterGUIConfigNode.Load();
        if (_node.LauncherConfiguration.sequence is not { Count: >= ShortestSequence })
            Log.InfoFormat("[{0}] Not starting, sequence too short", nameof(TesterGUILauncherService));
        else if (!_node.GeneralConfiguration.disableTesterGUI)
            Core.FrameHost?.FrameUpdate += OnUpdate;
    }

    /// <summary>
    /// Follows every move of the primary mouse button, which stands for the touch off the phone, so that a stroke faster than the
    /// frames still counts, also when the button is let go in the frame that reaches the last corner. Other fingers, such as those
    /// of the keys, neither count nor hold the stroke back.
    /// </summary>
    private void OnUpdate()
    {
        for (var i = 0; i < Touches.Changes.Count; i++)
        {
            var touch = Touches.Changes[i];
            if (touch.Id != Touches.PrimaryPointer || touch.Phase is not (TouchPhase.Began or TouchPhase.Moved))
                continue;
            if (touch.Phase == TouchPhase.Began)
                ResetTracking();
            TrackTouch(touch.Position);
        }
    }

    private void TrackTouch(Vector2 point)
    {
        var corner = GetCorner(point);
        if (_node.LauncherConfiguration.sequence is not { } sequence || _currentSequenceIndex >= sequence.Count || corner == _lastCorner)
            return;

        _lastCorner = corner;
        if (corner != sequence[_currentSequenceIndex])
        {
            if (corner != ScreenCorner.None)
                ResetTracking();
        }
        else if (++_currentSequenceIndex == sequence.Count)
        {
            ResetTracking();
            ShowTesterGUI();
        }
    }

    private ScreenCorner GetCorner(Vector2 point)
    {
        var near = Display.Size * _node.LauncherConfiguration.cornerSize;
        var far = Display.Size - near;
        return (Left: point.X <= near.X, Right: point.X >= far.X, Top: point.Y >= far.Y, Bottom: point.Y <= near.Y) switch
        {
            { Left: true, Top: true } => ScreenCorner.TopLeft,
            { Left: true, Bottom: true } => ScreenCorner.BottomLeft,
            { Right: true, Top: true } => ScreenCorner.TopRight,
            { Right: true, Bottom: true } => ScreenCorner.BottomRight,
            _ => ScreenCorner.None,
        };
    }

    private void ResetTracking() => (_currentSequenceIndex, _lastCorner) = (0, ScreenCorner.None);
}
