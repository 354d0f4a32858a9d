namespace Velmora.Core.Weapons;

/// <summary>How a weapon or ability appears in the damage meter.</summary>
public sealed record SkillData(Sprite? Icon, string ID, string Name, Color Color);
