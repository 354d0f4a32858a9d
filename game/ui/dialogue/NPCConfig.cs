namespace Velmora.UI.Dialogue;

/// <summary>A speaker's portrait in one pose.</summary>
[Authored]
public sealed class PoseReference
{
    public PoseType PoseType { get; set; }
    public Sprite? Sprite { get; set; }
}

/// <summary>The portraits of one speaker.</summary>
public sealed class NPCConfig : Asset
{
    [Authored] public NPCName Name { get; private set; }
    [Authored] public List<PoseReference> Poses { get; private set; } = [];

    /// <summary>A speaker's portrait in a pose, or null when there is none.</summary>
    public static Sprite? FindPortrait(List<NPCConfig> configs, NPCName speaker, PoseType pose) =>
        configs.Find(config => config.Name == speaker)?.Poses.Find(reference => reference.PoseType == pose)?.Sprite;
}
