using Engine.Graphics;

namespace Engine.Animation;

/// <summary>Plays a <see cref="Animation.Rig"/>. A frame only counts time: bones are posed when it is drawn or asked for one.</summary>
public sealed class Skeleton : Renderer, IValidated, IClipPlayer
{
    /// <summary>Clips throw limbs about, so a figure counts as visible within this many times its size at rest.</summary>
    private const float Reach = 3f;

    /// <summary>Played any slower, a clip's stills would show as steps.</summary>
    private const float SlowestSharedSpeed = 0.5f;

    /// <summary>The rim is the figure's silhouette, drawn once in each of these directions.</summary>
    private static readonly Vector2[] RimDirections = [.. Enumerable.Range(0, 8).Select(step => Maths.Direction(step * 45f))];

    /// <summary>The clip it starts with, unless another was played before it was created.</summary>
    [Authored] private string? _clip;

    /// <summary>Whether the starting clip loops.</summary>
    [Authored] private bool _loop = true;

    /// <summary>The skin it starts in, when not the rig's own.</summary>
    [Authored] private string? _skin;

    /// <summary>The width, in world units, of a white line around the figure that sets it off from a crowd.</summary>
    [Authored] private float _rim;

    private ClipTrack _track = new();
    private Sprite?[]? _attachments;

    /// <summary>A clip that does not loop reached its end.</summary>
    public event Action<RigClip>? ClipEnded;

    /// <summary>Setting it starts afresh, with no clip playing.</summary>
    [Authored, Required]
    public Rig Rig
    {
        get;
        set
        {
            field = value;
            (_track, _attachments) = (new ClipTrack(), null);
        }
    } = null!;

    [Authored] public float TimeScale { get; set; } = 1f;

    /// <summary>Plays on while game time stands still.</summary>
    [Authored] public bool Unscaled { get; set; }

    /// <summary>How far, from 0 to 1, the picture gives way to a silhouette in <see cref="FlashColor"/>.</summary>
    [Authored] public float Flash { get; set; }

    [Authored] public Color FlashColor { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public RigClip? Clip => _track.Current.Clip;

    /// <summary>In seconds; 0 without a clip.</summary>
    public float ClipDuration => Clip?.Duration ?? 0f;

    /// <summary>Seconds since the clip began.</summary>
    public float ClipTime => _track.Current.Time;

    /// <summary>Something else draws it, so it keeps out of the world.</summary>
    internal bool IsDrawnElsewhere { get; set; }

    protected override Rect? WorldBounds => Rect.Around(Rig.Bounds.Center, Rig.Bounds.Size * Reach).Transform(Owner.LocalToWorld);

    private Sprite?[] Attachments => _attachments ??= FirstAttachments();

    /// <summary>Fades over to a clip and forgets those that were queued.</summary>
    public void Play(string clip, bool loop = false)
    {
        if (FindOrReport(clip) is { } found)
            _track.Play(found, loop);
    }

    /// <summary>Has a clip follow the one before it, <paramref name="delay"/> seconds after that one began, or with 0 at its end.</summary>
    public void Queue(string clip, bool loop = false, float delay = 0f)
    {
        if (FindOrReport(clip) is { } found)
            _track.Queue(found, loop, delay);
    }

    /// <summary>Dresses a slot and those that go with it. Where the skin has no picture, or does not exist, they are left empty.</summary>
    public void Dress(string slot, string skin)
    {
        for (var i = 0; i < Attachments.Length; i++)
        {
            if (Rig.Slots[i].Name == slot || Rig.Slots[i].Leader == slot)
                Attachments[i] = Rig.Slots[i].PictureIn(skin);
        }
    }

    public Sprite? GetAttachment(string slot) => Rig.FindSlot(slot) is >= 0 and var index ? Attachments[index] : null;

    /// <inheritdoc cref="Rig.FindBone"/>
    public int FindBone(string name) => Rig.FindBone(name);

    /// <summary>Where a bone's joint is in the world, as posed now.</summary>
    public Vector2 BonePosition(int bone) => Vector2.Transform(Rig.Bones[bone].Joint, Pose()[bone].Placement * Owner.LocalToWorld);

    void IClipPlayer.PlayClip(string name, bool loop) => Play(name, loop);

    void IValidated.Validate(ContentNode source)
    {
        if (_clip is not null && !Rig.HasClip(_clip))
            throw source.Error($"{Rig} has no clip '{_clip}'");
        if (_skin is not null && !Rig.HasSkin(_skin))
            throw source.Error($"{Rig} has no skin '{_skin}'");
    }

    internal void Draw(DrawList list, in Matrix3x2 placement, Color tint)
    {
        var (pose, color, toScreen) = (PoseToDraw(), Color * tint, placement * list.View);

        // Its overlapping copies would show through a figure that is fading.
        if (_rim > 0f && color.A >= 1f)
        {
            var silhouette = new Paint(color, Blend.Normal, 1f, Color.White);
            foreach (var direction in RimDirections)
                DrawParts(list, pose, Matrix3x2.CreateTranslation(direction * _rim) * toScreen, silhouette, withShadow: false);
        }

        DrawParts(list, pose, toScreen, new Paint(color, Blend.Normal, Flash, FlashColor), withShadow: true);
    }

    protected override void OnCreated()
    {
        if (Clip is null && _clip is not null)
            Play(_clip, _loop);
    }

    protected override void OnFrame()
    {
        if (_track.Advance((Unscaled ? Clock.UnscaledDelta : Clock.Delta) * TimeScale) is { } ended)
            ClipEnded?.Invoke(ended);
    }

    protected override void Draw(DrawList list)
    {
        if (!IsDrawnElsewhere)
            Draw(list, Owner.LocalToWorld, Color.White);
    }

    private static Paint PaintFor(RigSlot slot, float alpha, in Paint usual) =>
        usual with { Color = usual.Color.WithAlpha(usual.Color.A * alpha), Flash = slot.Flashes ? usual.Flash : 0f };

    private void DrawParts(DrawList list, RigPose pose, in Matrix3x2 toScreen, in Paint paint, bool withShadow)
    {
        var (pictures, slots) = (Attachments, Rig.Slots);
        for (var i = 0; i < pictures.Length; i++)
        {
            var slot = slots[i];
            ref readonly var bone = ref pose[slot.Bone];
            if (bone.Alpha <= 0 || pictures[i] is not { } picture || !(withShadow || slot.Flashes))
                continue;

            var onBone = Matrix3x2.Create(
                Vector2.TransformNormal(bone.Placement.X, toScreen),
                Vector2.TransformNormal(bone.Placement.Y, toScreen),
                Vector2.Transform(Vector2.Transform(slot.Origin, bone.Placement), toScreen));
            if (bone.Alpha == 1f && (slot.Flashes || paint.Flash == 0f))
                list.ScreenQuad(picture.Texture, picture.VisibleBounds, picture.Uv, onBone, paint);
            else
                list.ScreenQuad(picture.Texture, picture.VisibleBounds, picture.Uv, onBone, PaintFor(slot, bone.Alpha, paint));
        }
    }

    private Sprite?[] FirstAttachments() => [.. Rig.Slots.Select(slot => slot.PictureIn(_skin ?? Rig.Skin))];

    /// <summary>Most of a crowd plays one clip plainly at any moment, and can share that clip's stills.</summary>
    private RigPose PoseToDraw()
    {
        if (TimeScale < SlowestSharedSpeed || _track is not { Fade: >= 1f, Current: ({ } clip, var loops, var time) })
            return Pose();
        Rig.SharedPose.Update(clip.StillAt(time, loops), _track.Age);
        return Rig.SharedPose;
    }

    private RigPose Pose()
    {
        Rig.SharedPose.Update(_track);
        return Rig.SharedPose;
    }

    private RigClip? FindOrReport(string name)
    {
        var clip = Rig.FindClip(name);
        if (clip is null)
            EngineLog.Error($"The rig {Rig} of {Owner.Name} has no clip '{name}'.");
        return clip;
    }
}
