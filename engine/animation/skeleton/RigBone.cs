namespace Engine.Animation;

/// <summary>A joint of a rig.</summary>
/// <param name="Parent">The index of an earlier bone, or -1.</param>
/// <param name="Joint">Where it turns, in the units of the sprites.</param>
/// <param name="IsHidden">It shows only while a clip gives it an alpha.</param>
internal sealed record RigBone(string Name, int Parent, Vector2 Joint, bool IsHidden);
