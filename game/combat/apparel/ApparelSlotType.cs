namespace Velmora.Core.Gameplay.Apparel;

/// <summary>The places on the body where apparel is worn.</summary>
public enum ApparelSlotType
{
    Default = 0,
    Headwear = 1,
    Eyewear = 2,
    Face = 3,
    Torso = 4,
    Pants = 5,
}
