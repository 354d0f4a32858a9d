using Engine.Audio;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Something that happens once, at a moment of a timeline's track.</summary>
public abstract class Cue
{
    /// <summary>Seconds into the timeline.</summary>
    [Authored] public float At { get; private set; }

    /// <param name="actor">The track's object, if it has one.</param>
    internal abstract void Fire(TimelinePlayer player, SceneObject? actor);
}

/// <summary>Starts a clip of the first skeleton or animator on or below the track's object.</summary>
public sealed class ClipCue : Cue
{
    [Authored, Required] private string _clip = "";
    [Authored] private bool _loop;

    internal override void Fire(TimelinePlayer player, SceneObject? actor) =>
        actor?.GetInChildren<IClipPlayer>(includeInactive: true)?.PlayClip(_clip, _loop);
}

/// <summary>Plays a sound once.</summary>
public sealed class SoundCue : Cue
{
    [Authored, Required] private Sound _sound = null!;

    /// <summary>From 0 to 1.</summary>
    [Authored] private float _volume = 1f;

    internal override void Fire(TimelinePlayer player, SceneObject? actor) => SoundQueue.PlayOnce(_sound, _volume);
}

/// <summary>Shows another camera until the next shot or the timeline's end. Without one it hands back to the rig.</summary>
public sealed class ShotCue : Cue
{
    /// <summary>The name of a viewpoint's object.</summary>
    [Authored] private string? _camera;

    /// <summary>The track or object that the camera follows from now on.</summary>
    [Authored] private string? _follow;

    internal override void Fire(TimelinePlayer player, SceneObject? actor)
    {
        var camera = _camera is null ? null : player.Resolve(_camera)?.Require<Viewpoint>();
        if (camera is not null && _follow is not null)
        {
            camera.Snap(camera.Position);
            camera.Follow = player.Resolve(_follow);
        }

        player.ShowCamera(camera);
    }
}

/// <summary>Tells every <see cref="ISignalReceiver"/> on the track's object that a moment has come. Subclasses carry arguments.</summary>
public class SignalMarker : Cue
{
    [Authored, Required] public string Signal { get; private set; } = "";

    internal override void Fire(TimelinePlayer player, SceneObject? actor)
    {
        foreach (var receiver in actor?.Components.OfType<ISignalReceiver>().ToArray() ?? [])
            receiver.OnSignal(this);
    }
}
