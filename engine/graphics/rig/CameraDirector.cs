using Engine.Tweens;

namespace Engine.Graphics;

/// <summary>Drives the <see cref="Camera"/> beside it from the live <see cref="Viewpoint"/>, with blends and shakes.</summary>
public sealed class CameraDirector : Component
{
    /// <summary>Seconds of game time that a change of camera takes.</summary>
    [Authored] private float _blendTime = 0.6f;

    /// <summary>The middle (x, y) and the size (z) of what is shown, before any shake.</summary>
    private Vector3 _view;
    private Vector3 _blendFrom;
    private float _blendLeft;

    static CameraDirector() => Runtime.On(FramePhase.Camera, static () => Main?.Drive());

    public static CameraDirector? Main { get; private set; }

    /// <summary>Shown whatever the priorities say.</summary>
    public Viewpoint? Override { get; set; }

    public Viewpoint? Live { get; private set; }

    internal Shake Shake { get; } = new();

    protected override void OnEnabled() => Main = this;

    protected override void OnDisabled() => Main = Main == this ? null : Main;

    private void Drive()
    {
        if (TrackAndChoose() is not { } chosen)
            return;
        if (Live is not null && chosen != Live)
            (_blendFrom, _blendLeft) = (_view, _blendTime);
        Live = chosen;

        var halfView = Display.Size / Display.Size.Y * chosen.Size;
        var wanted = CameraBounds.Confine(chosen.Owner.Position2D, halfView).WithZ(chosen.Size);
        _blendLeft -= Clock.Delta;
        _view = _blendLeft > 0f ? Vector3.Lerp(wanted, _blendFrom, Ease.InOutQuad.At(_blendLeft / _blendTime)) : wanted;
        Owner.Position2D = _view.XY() + Shake.Advance(Clock.UnscaledDelta);
        Require<Camera>().Size = _view.Z;
    }

    private Viewpoint? TrackAndChoose()
    {
        Viewpoint? best = null;
        foreach (var camera in Viewpoint.Running)
        {
            camera.Track();
            if (best is null || camera.Priority >= best.Priority)
                best = camera;
        }

        return Override is { IsRunning: true } ? Override : best;
    }
}
