namespace Velmora.Core.Gameplay.Entities;

/// <summary>Names a clip of an entity's rig for one kind of animation. Of several for one kind, one is drawn each time.</summary>
[Authored]
public sealed class EntityAnimationReference
{
    /// <summary>A label for authors.</summary>
    public string Name = "";
    public EntityAnimationType Type;

    /// <summary>The name of the clip.</summary>
    [Required] public string Asset = "";
}
