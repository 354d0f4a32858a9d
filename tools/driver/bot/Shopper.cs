/*
 * Values each level-up, gift and shop card by how much it would raise the worth of the player's
 * build, and taps the best through the game's own buttons. All choices go through Gain, which
 * measures a hypothetical build against the present one. Shop repeats rounds of buying until the
 * shop is neither sold out nor worth a reroll. Whatever level-up or shop card is taken or passed
 * over goes into the shared tally; gifts do not.
 */
namespace Driver.Bot;

/// <summary>Makes the choices between waves: level-ups, the chest's gift, and what to buy, merge, recycle and reroll in the shop.</summary>
internal sealed class Shopper(StatType school, Tally tally)
{
    /// <summary>The worth of a gadget, whose card has no numbers, and the least that is worth a purchase.</summary>
    private const float GadgetGain = 0.1f, LeastGain = 0.015f;

    /// <summary>A reroll must leave this many times its price to spend.</summary>
    private const int RerollCover = 3;

    private const int CheapestOffer = 18;

    private static int Balance => WaveCurrencyController.CurrentCurrencyAmount;

    /// <summary>
    /// Searches the scene at each read, so a caller that needs a stable list must keep its own.
    /// </summary>
    private static List<WaveBuyableEntry> Cards => Scene.FindAll<WaveBuyableEntry>().FindAll(card => card.Buyable is not null);

    public void ChooseLevelUp()
    {
        var cards = Scene.FindAll<LevelupEntry>().ConvertAll(Read);
        var best = cards.MaxBy(card => Gain(Build.OfPlayer().With(card.Stat.Type, card.Bonus)));
        cards.ForEach(card => tally.Count($"Level-up: {card.Stat.Name}", isTaken: card == best));
        Finger.Tap(best.Button);

        static (Button Button, StatConfig Stat, float Bonus) Read(LevelupEntry card)
        {
            var texts = Sight.Texts(card.Owner);
            var stat = StatFactory.GetAllStatsConfigs().First(stat => texts.Contains(stat.Name));
            // The bonus is read off the card's text: "+5" gives 5. A card with no such text
            // throws.
            return (card.GetInChildren<Button>()!, stat, float.Parse(texts.First(text => text.StartsWith('+'))));
        }
    }

    public void ChooseGift()
    {
        RunSetup.WaitForCards();
        // Price and LeastGain play no part here, so a gift is taken even if no card brings a gain.
        Finger.Tap(Cards.MaxBy(card => Consider(card).Gain)!.CardButton);
        Sim.Until(() => !Sight.IsShown(ScreenType.LevelChest));
    }

    public void Shop()
    {
        do
        {
            // After a restock or reroll, this holds off buying until new cards are present and can
            // all be pressed.
            Sim.Until(() => Cards is [_, ..] cards && cards.TrueForAll(card => card.CardButton.Responds));
            BuyWhatIsWorthIt();
        }
        while (IsRestocked() || TryReroll());
    }

    /// <summary>A shop that is sold out deals anew.</summary>
    private static bool IsRestocked() => Cards.Count == 0;

    /// <summary>
    /// At a reroll price of 4 the balance must be at least 4 * 3 + 18 = 30; below that nothing is
    /// tapped and shopping ends.
    /// </summary>
    private static bool TryReroll() =>
        Balance >= RerollController.RerollPrice * RerollCover + CheapestOffer && Finger.TryTap(PostwaveScreen.Instance.RerollButton.Owner);

    private static void PressOnWeapon(WeaponData weapon, string button)
    {
        Finger.Tap(Scene.FindAll<LoadoutItemIconDisplay>().First(tile => tile.Button.Interactable && tile.DTO?.Data == weapon).Button);
        Finger.Tap($"PostwaveItem/{button}");
        Game.Settle();
    }

    private static WeaponData? TwinOf(WeaponData weapon, Build build) => weapon.Rarity == ItemRarity.Legendary
        ? null
        : build.Weapons.Find(other => other != weapon && other.ID == weapon.ID && other.Rarity == weapon.Rarity);

    private void BuyWhatIsWorthIt()
    {
        var cards = Cards;
        // Balance and gains are worked out afresh each time round, since a purchase changes both.
        // Gain per price decides: 0.1 for 20 beats 0.12 for 40. With no deal left, MaxBy gives
        // null and the loop ends.
        while (cards.Where(card => card.Buyable!.Price <= Balance).Select(Consider).Where(deal => deal.Gain > LeastGain)
            .MaxBy(deal => deal.Gain / deal.Card.Buyable!.Price) is { } best)
        {
            tally.Count(best.Card.Buyable!.Name, isTaken: true);
            cards.Remove(best.Card);
            // Room must be made before the tap, as this deal counts on a free slot.
            best.MakeRoom?.Invoke();
            Finger.Tap(best.Card.CardButton);
        }

        cards.ForEach(card => tally.Count(card.Buyable!.Name, isTaken: false));
    }

    private Deal Consider(WaveBuyableEntry card)
    {
        var build = Build.OfPlayer();
        return card.Buyable! switch
        {
            { Data: WeaponData weapon } => ConsiderWeapon(card, weapon, build),
            { Config: StatAccessoryConfig accessory } =>
                new Deal(card, Gain(accessory.Attributes.Aggregate(build, (sum, line) => sum.With(line.Type, line.Value)))),
            _ => new Deal(card, GadgetGain),
        };
    }

    /// <summary>
    /// Cases run from the least costly to the loadout: a free slot, a merge with the offered
    /// weapon, a merge of two held ones, and last the loss of the weakest.
    /// </summary>
    private Deal ConsiderWeapon(WaveBuyableEntry card, WeaponData weapon, Build build)
    {
        if (build.Weapons.Count < WeaponProcessor.SlotCount)
            return new Deal(card, Gain(build.With(weapon)));
        if (TwinOf(weapon, build) is { } twin)
            return new Deal(card, Gain(build.Merging(twin, weapon)));
        if (build.Weapons.Find(held => TwinOf(held, build) is not null) is { } paired)
            return new Deal(card, Gain(build.Merging(paired, TwinOf(paired, build)!).With(weapon)), () => PressOnWeapon(paired, "Merge"));
        var weakest = build.Weapons.MinBy(held => build.Firepower(held, school))!;
        return new Deal(card, Gain(build.Without(weakest).With(weapon)), () => PressOnWeapon(weakest, "Recycle"));
    }

    private float Gain(Build changed)
    {
        // With 20 waves and index 4, 15 are left.
        var wavesLeft = WaveController.WaveCount - WaveController.CurrentWaveIndex - 1;
        return changed.Worth(school, wavesLeft) - Build.OfPlayer().Worth(school, wavesLeft);
    }

    private sealed record Deal(WaveBuyableEntry Card, float Gain, Action? MakeRoom = null);
}
