using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A place for one picture on a bone.</summary>
internal sealed record RigSlot(string Name, int Bone)
{
    private const string ShadowName = "Shadow";

    /// <summary>What it shows under a skin that is not among its <see cref="SkinPictures"/>.</summary>
    public Sprite? Picture { get; init; }

    public Dictionary<string, Sprite> SkinPictures { get; } = [];

    /// <summary>The slot along with which this one is dressed, as a sleeve is with its coat.</summary>
    public string? Leader { get; init; }

    /// <summary>Where the picture's pivot lies in the drawing.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>The shadow on the ground is no part of the body, so it does not flash with it.</summary>
    public bool Flashes { get; } = Name != ShadowName;

    public Sprite? PictureIn(string? skin) => skin is not null && SkinPictures.TryGetValue(skin, out var own) ? own : Picture;
}
