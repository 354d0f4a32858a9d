namespace Engine.Animation;

/// <summary>A cutscene: what happens to several objects over a fixed time. A <see cref="TimelinePlayer"/> plays it.</summary>
public sealed class Timeline : Asset, IValidated
{
    /// <summary>Seconds of game time.</summary>
    [Authored, Required] public float Duration { get; private set; }

    [Authored] public List<TimelineTrack> Tracks { get; private set; } = [];

    public void Validate(ContentNode source)
    {
        if (Tracks.Find(track => track.Cues.Any(cue => cue.At < 0f || cue.At > Duration)) is { } late)
            throw source.Error($"the track '{late.Name}' has a cue outside the timeline's {Duration} seconds");
    }
}

/// <summary>What a timeline does to one object.</summary>
[Authored]
public sealed class TimelineTrack
{
    /// <summary>The name under which its object is bound, or else found.</summary>
    [Required] public string Name { get; set; } = "";

    /// <summary>Keyed properties, with positions in the world.</summary>
    public Pose? Pose { get; set; }

    /// <summary>The track or object from whose place at the start the positions count; the world's origin when absent.</summary>
    public string? Origin { get; set; }

    public List<ClipCue> Clips { get; set; } = [];
    public List<SoundCue> Sounds { get; set; } = [];
    public List<ShotCue> Shots { get; set; } = [];
    public List<SignalMarker> Signals { get; set; } = [];

    internal IEnumerable<Cue> Cues => [.. Clips, .. Sounds, .. Shots, .. Signals];
}
