/*
 * Holds the authored list of pieces that ApparelFactory searches, picks from at random or hands
 * out whole.
 */
namespace Velmora.Core.Gameplay.Apparel;

/// <summary>An ordered catalogue of apparel.</summary>
public sealed class ApparelPool : Asset
{
    /// <summary>
    /// The factory returns this very list as the default apparel, so a caller that edits it edits
    /// the pool.
    /// </summary>
    [Authored] public List<ApparelItemConfig> Apparel = [];

    public List<ApparelItemConfig> GetApparelItems() => Apparel;

    public ApparelItemConfig GetRandomApparel() => Dice.Pick(Apparel);

    public ApparelItemConfig? GetApparel(string id) =>
        Apparel.FindOrReport(config => config.ID == id, $"[ApparelPool] Apparel with ID: {id} could not be found in the pool");

    public ApparelItemConfig? GetApparel(ApparelSetName set, ApparelSlotType slot) => Apparel.FindOrReport(
        config => config.SetName == set && config.SlotType == slot,
        $"[ApparelPool] Apparel with SetName: {set} and SlotType: {slot} could not be found in the pool");
}
