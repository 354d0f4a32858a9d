namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>The kinds of status effect.</summary>
public enum EffectType
{
    Default = 0,
    Complex = 1,
    Dot = 2,
    ModifyStat = 3,
    Nail = 4,
    Sacrificial = 5,
    HollowPoint = 6,
}
