namespace Bake;

/// <summary>The recipe of a short sound.</summary>
internal sealed class Effect
{
    private const float DefaultLayerSeconds = 0.2f;

    /// <summary>Decibels above the common loudness.</summary>
    public float Level { get; init; }

    /// <summary>How much of a room is heard, from 0.</summary>
    public float Room { get; init; }

    public Layer[] Layers { get; init; } = [];

    public float[] Render()
    {
        var seconds = Layers.Select(layer => layer.At + (layer.Notes.Length - 1) * layer.Every + (layer.Length ?? DefaultLayerSeconds))
            .DefaultIfEmpty().Max();
        var track = new float[Synth.Samples(seconds + (Room > 0f ? Mastering.RoomTailSeconds : 0f)) + 2];
        var synth = new Synth();
        foreach (var layer in Layers)
            synth.Play(layer, track, start: 0f, pitch: 1f, DefaultLayerSeconds, gain: 1f);
        Mastering.AddRoom(track, Room, isLoop: false);
        Mastering.MatchLevel(track, Level);
        return track;
    }
}
