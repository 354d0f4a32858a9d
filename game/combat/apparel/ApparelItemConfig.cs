/*
 * Ties a pair of pictures to a slot and an outfit, the two keys by which ApparelPool can find the
 * piece.
 */
namespace Velmora.Core.Gameplay.Apparel;

/// <summary>One piece of one outfit, pictured for the player's body type.</summary>
public sealed class ApparelItemConfig : ItemConfig
{
    [Authored, Required] private ApparelSlotType _slotType;
    [Authored, Required] private ApparelSetName _setName;
    [Authored] private Sprite? _femaleImage;
    [Authored] private Sprite? _maleImage;

    public override ItemType ItemType => ItemType.Apparel;
    public ApparelSlotType SlotType => _slotType;
    public ApparelSetName SetName => _setName;

    /// <summary>
    /// Rarity plays no part, and a female player sees the male image when no female one is
    /// authored.
    /// </summary>
    public override Sprite? GetIcon(ItemRarity rarity) =>
        _femaleImage is not null && MetaLoadoutController.BodyType == BodyType.Female ? _femaleImage : _maleImage;
}
