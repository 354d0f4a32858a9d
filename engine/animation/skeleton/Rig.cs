using System.Text.RegularExpressions;
using Engine.Graphics;

namespace Engine.Animation;

/// <summary>A jointed figure: its bones, the slots that hang pictures on them, its skins and its clips.</summary>
public sealed partial class Rig : Asset, IValidated
{
    private readonly Dictionary<string, RigClip> _clipsByName = [];

    /// <summary>The sheet whose symbols are the parts, each drawn in place on the whole figure.</summary>
    [Authored, Required] private string _art = "";

    /// <summary>"Bone [on Parent]" and its joint in the drawing; parents come first.</summary>
    [Authored, Required] private ContentNode _bones = null!;

    /// <summary>Back to front: "Slot [on Bone] [with Slot]".</summary>
    [Authored, Required] private ContentNode _slots = null!;

    /// <summary>Bones and a sprite from any sheet for each, drawn around the joint in front of all slots.</summary>
    [Authored] private ContentNode? _marks;

    /// <summary>Bones that show only while a clip gives them an alpha.</summary>
    [Authored] private HashSet<string> _hidden = [];

    /// <summary>A skin's picture for a slot is the symbol named skin + slot; for a mark, skin + the mark's symbol.</summary>
    [Authored] private HashSet<string> _skins = [];

    [Authored] private Dictionary<string, ContentNode> _clips = [];

    /// <summary>A clip that always loops beneath the playing one: blinking, hovering, a turning rotor.</summary>
    [Authored] private ContentNode? _ambient;

    /// <summary>The size of the figure against that of its drawing.</summary>
    [Authored] public float Scale { get; private set; } = 1f;

    /// <summary>The skin that a skeleton wears at first.</summary>
    [Authored] public string? Skin { get; private set; }

    /// <summary>The rectangle around the figure at rest, in world units from its feet.</summary>
    public Rect Bounds { get; private set; }

    internal List<RigBone> Bones { get; } = [];
    internal List<RigSlot> Slots { get; } = [];
    internal RigClip? AmbientClip { get; private set; }

    /// <summary>A pose is used as soon as it is worked out, so all figures of the rig take turns with this one.</summary>
    internal RigPose SharedPose => field ??= new RigPose(this);

    public bool HasClip(string name) => _clipsByName.ContainsKey(name);

    public RigClip? FindClip(string name) => _clipsByName.GetValueOrDefault(name);

    public bool HasSkin(string name) => _skins.Contains(name);

    public bool HasSlot(string name) => FindSlot(name) >= 0;

    /// <summary>The index of a bone, or -1.</summary>
    public int FindBone(string name) => Bones.FindIndex(bone => bone.Name == name);

    /// <summary>The picture that a skin puts in a slot, if any.</summary>
    public Sprite? FindAttachment(string skin, string slot) => FindSlot(slot) is >= 0 and var index ? Slots[index].PictureIn(skin) : null;

    void IValidated.Validate(ContentNode source)
    {
        if (Skin is not null && !HasSkin(Skin))
            throw source.Error($"'{Skin}' is not among the skins");

        foreach (var (declaration, joint) in _bones.Entries)
            Bones.Add(ReadBone(declaration, joint));
        Slots.AddRange(_slots.Items.Select(ReadSlot));
        Slots.AddRange(_marks?.Entries.Select(mark => ReadMark(mark.Key, mark.Value)) ?? []);
        if (Slots.Find(slot => slot.Leader is not null && !HasSlot(slot.Leader)) is { } stray)
            throw _slots.Error($"there is no slot '{stray.Leader}'");

        foreach (var (name, clip) in _clips)
            _clipsByName[name] = new RigClip(name, clip, this);
        AmbientClip = _ambient is null ? null : new RigClip("ambient", _ambient, this);
        Bounds = MeasureAtRest();
    }

    /// <summary>Poses the bones by one clip alone.</summary>
    internal void Sample(Span<BonePose> poses, ClipTrack.Playback playback)
    {
        for (var i = 0; i < poses.Length; i++)
            poses[i] = new BonePose { Alpha = Bones[i].IsHidden ? 0 : 1 };
        playback.Clip?.Apply(poses, playback.Time, playback.Loops);
    }

    internal int FindSlot(string name) => Slots.FindIndex(slot => slot.Name == name);

    private static (string Name, string? On, string? With) Parse(string declaration, ContentNode node)
    {
        var match = Declaration().Match(declaration);
        if (!match.Success)
            throw node.Error($"expected 'Name [on Bone] [with Slot]', not '{declaration}'");
        return (match.Groups["name"].Value, Optional("on"), Optional("with"));

        string? Optional(string group) => match.Groups[group] is { Success: true } found ? found.Value : null;
    }

    [GeneratedRegex(@"^(?<name>\w+)(?: on (?<on>\w+))?(?: with (?<with>\w+))?$")]
    private static partial Regex Declaration();

    private RigBone ReadBone(string declaration, ContentNode joint)
    {
        var (name, parent, _) = Parse(declaration, joint);
        var parentIndex = parent is null ? -1 : RequireBone(parent, joint);
        return new RigBone(name, parentIndex, BonePose.FromDrawing(joint.As<Vector2>()), _hidden.Contains(name));
    }

    private RigSlot ReadSlot(ContentNode node)
    {
        var (name, bone, leader) = Parse(node.Text, node);
        return WithPictures(new RigSlot(name, RequireBone(bone ?? name, node)) { Leader = leader }, _art, name, node);
    }

    private RigSlot ReadMark(string boneName, ContentNode sprite)
    {
        var bone = RequireBone(boneName, sprite);
        var slash = sprite.Text.LastIndexOf('/');
        var mark = new RigSlot(boneName, bone) { Origin = Bones[bone].Joint };
        return WithPictures(mark, sprite.Text[..Math.Max(slash, 0)], sprite.Text[(slash + 1)..], sprite);
    }

    private RigSlot WithPictures(RigSlot slot, string sheet, string symbol, ContentNode node)
    {
        foreach (var skin in _skins)
        {
            if (Sprite.TryLoad($"{sheet}/{skin}{symbol}") is { } picture)
                slot.SkinPictures[skin] = picture;
        }

        var plain = Sprite.TryLoad($"{sheet}/{symbol}");
        return plain is not null || slot.SkinPictures.Count > 0
            ? slot with { Picture = plain }
            : throw node.Error($"'{sheet}' has no picture for '{symbol}'");
    }

    private int RequireBone(string name, ContentNode node) =>
        FindBone(name) is >= 0 and var bone ? bone : throw node.Error($"there is no bone '{name}'");

    private Rect MeasureAtRest() => Slots
        .Where(slot => !Bones[slot.Bone].IsHidden)
        .Select(slot => slot.PictureIn(Skin)?.Bounds.Transform(Matrix3x2.CreateTranslation(slot.Origin)))
        .OfType<Rect>()
        .DefaultIfEmpty()
        .Aggregate((all, part) => all.Union(part))
        .Transform(Matrix3x2.CreateScale(Scale));
}
