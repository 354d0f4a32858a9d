/*
 * Plays the screens between and during waves (shop, level-up, chest) through simulated touches and
 * checks what is charged, dealt and handed over. Each test runs inside Sandbox.Run, reaches its
 * screen through RunSetup or the helpers at the end of the class, taps controls by path, lets
 * simulated time pass and then reads the controllers and scene objects. Those controllers are
 * static, so a test takes its starting values before it acts and compares afterwards. Control
 * paths count cards from one while Card(index) counts from zero: "Card3/Face" belongs to Card(2).
 */
namespace Velmora.Tests.UI;

public class ShopScreenTests
{
    /// <summary>
    /// Chips added while the wave still runs; they have to cover three cards or a reroll, or the
    /// purchases under test would be refused.
    /// </summary>
    private const int Purse = 1000;
    /// <summary>
    /// Smallest font size a fitted description may end up with; anything below counts as shrunk.
    /// </summary>
    private const int BodySize = 34;

    /// <summary>
    /// Reads the live balance at each use, so a balance to compare with has to be copied into a
    /// local first.
    /// </summary>
    private static int Chips => WaveCurrencyController.CurrentCurrencyAmount;

    [Fact]
    public void EachCardIsPaidForOnceAndASoldOutShopRefills() => Sandbox.Run(() =>
    {
        EnterShop();
        var (chips, items) = (Chips, LoadoutController.Items.Count);
        // Summed before buying, because a sold card's Buyable is null. Prices of 20, 30 and 50
        // must lower the balance by exactly 100, although each card is tapped twice.
        var total = Enumerable.Range(0, 3).Sum(index => Card(index).Buyable!.Price);

        Finger.DoubleTap("Card1/Face");
        Finger.DoubleTap("Card2/Face");
        Game.Settle();
        // Two sales of three must leave the first card empty; the refill waits for the third.
        Assert.Null(Card(0).Buyable);
        Finger.DoubleTap("Card3/Face");
        RunSetup.WaitForCards();

        Assert.Equal(chips - total, Chips);
        Assert.Equal(items + 3, LoadoutController.Items.Count);
        Assert.NotNull(Card(0).Buyable);
    });

    [Fact]
    public void TheShopIsLeftOnceAndASaleThatEndsAfterwardsRefillsNothing() => Sandbox.Run(() =>
    {
        EnterShop();
        var intros = 0;
        GameplayTransitions.OnIntroStarted += () => intros++;
        Finger.DoubleTap("Card1/Face");
        Finger.DoubleTap("Card2/Face");
        Game.Settle();

        // The last card turns face down while the screen goes.
        Finger.DoubleTap("Card3/Face");
        // Takes the shop away before the third sale has settled, so its end finds no open shop to
        // refill.
        ScreenManager.OpenScreen(ScreenType.None);
        Game.Settle();
        Assert.All(Enumerable.Range(0, 3), index => Assert.Null(Card(index).Buyable));

        // Two presses in one frame, before the fade can stop the second.
        ScreenManager.OpenScreen(ScreenType.Postwave);
        var next = Sight.Controls("NextWave").OfType<Button>().Single();
        // Clicking the button itself advances no simulated time between the presses, so the screen
        // alone has to ignore the second one.
        next.Click();
        next.Click();
        Assert.Equal(1, intros);
    });

    [Fact]
    public void ALockedOfferOutlastsRerollsAndWavesAndShowsItsNewPrice() => Sandbox.Run(() =>
    {
        EnterShop();
        // Taken before the reroll, which replaces the first card's offer; the charge is checked
        // against the price as it stood when the button was pressed.
        var (kept, other, chips, price) = (Card(1).Buyable!, Card(0).Buyable, Chips, RerollController.RerollPrice);
        Finger.Tap("Card2/Keep");
        Finger.DoubleTap("Reroll");
        Assert.Equal(chips - price, Chips);
        Assert.NotSame(other, Card(0).Buyable);

        RunSetup.WaitForCards();
        var tag = Card(1).Owner.FindDescendant("Price")!.Require<Label>();
        kept.Price = 1;
        // Leaves exactly one chip: from 740, 739 are spent. At a price of 1 the kept offer is just
        // affordable, hence the white tag.
        WaveCurrencyController.SpendCurrency(Chips - 1);
        Assert.Equal(Color.White, tag.Color);
        GoToNextWave();
        RunSetup.WinWave();

        // Compares references, so the very same offer object must survive, not an equal one dealt
        // anew.
        Assert.Same(kept, Card(1).Buyable);
        // The price is read again after the wave, and the tag must show it in the colour for too
        // few chips, so text and colour left over from the price of 1 would fail.
        Assert.Equal(($"{kept.Price}", Colors.OfPrice(isAffordable: false)), (tag.Text, tag.Color));
    });

    [Fact]
    public void ALockedCardBoughtBeforeItsTurnInARevealStaysEmpty() => Sandbox.Run(() =>
    {
        EnterShop();
        Finger.Tap("Card3/Keep");
        // No time is allowed to pass after this tap, so the third card is bought while the reveal
        // is still running.
        Finger.Tap("Reroll");
        Finger.Tap("Card3/Face");
        Sim.Seconds(3f);

        // The reveal has had three seconds to reach the third card; IsRevealed staying false shows
        // that it did not turn up a card already sold.
        Assert.True(Card(2) is { IsBought: true, IsRevealed: false, Buyable: null });
        Assert.Empty(Sight.Controls("Card3/Face"));
    });

    [Fact]
    public void AnAdRerollsForFreeOncePerVisit() => Sandbox.Run(() =>
    {
        EnterShop();
        var (offer, chips) = (Card(0).Buyable, Chips);
        // The double tap must still lead to one free reroll, after which the button is gone and
        // the balance unchanged.
        Finger.DoubleTap("AdReroll");
        Game.WatchAd();
        RunSetup.WaitForCards();

        Assert.NotSame(offer, Card(0).Buyable);
        Assert.Equal(chips, Chips);
        Assert.Empty(Sight.Controls("AdReroll"));
    });

    [Fact]
    public void AShopWaitingForItsVideoCannotBeLeftAndIsRerolledOnceByIt() => Sandbox.Run(() =>
    {
        var videos = EnterShopWithScriptedVideos();
        var (offers, chips) = (Offers(), Chips);
        Finger.Tap("AdReroll");
        Sim.Seconds(1f);
        // The operators stop at the first tap that succeeds, so the assertion passes only when all
        // three have been tried and refused.
        Assert.False(Finger.TryTap("NextWave") || Finger.TryTap("Reroll") || Finger.TryTap("Card1/Face"));

        videos.Open();
        videos.Close();
        // Reports the same closing a second time on purpose; it must not reroll again.
        videos.Close();
        RunSetup.WaitForCards();

        Assert.True(Sight.IsShown(ScreenType.Postwave));
        Assert.DoesNotContain(Offers(), offers.Contains);
        Assert.Equal(chips, Chips);
        Assert.Empty(Sight.Controls("AdReroll"));
        // Counts the rerolls through the log, because a second one would also leave fresh offers
        // and an unchanged balance.
        Assert.Single(Sim.Log, entry => entry.Message.StartsWith("[RerollController] Rerolled for an ad"));
    });

    [Theory]
    [InlineData(ScreenType.Levelup)]
    [InlineData(ScreenType.LevelChest)]
    [InlineData(ScreenType.Postwave)]
    public void AVideoThatClosesAfterItsScreenHasGoneRerollsNoOtherScreen(ScreenType asker) => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        // The variable is filled by the callback during StartWave, so it must not be used before
        // this call returns.
        RunSetup.StartWave(_ => videos = ScriptedVideos.Install(), wave: 1);
        if (asker == ScreenType.Levelup)
        {
            EntitiesController.Player.ExperienceProcessor.LevelUp();
            RunSetup.WinWave(ScreenType.Levelup);
            Sim.Seconds(1.7f);
        }
        else if (asker == ScreenType.LevelChest)
        {
            RunSetup.OpenChest();
        }
        else
        {
            RunSetup.WinWave();
        }

        RunSetup.WaitForCards();
        // The shop is left by its button, the other two screens by taking a card.
        var leave = asker == ScreenType.Postwave ? "NextWave" : "Card1/Face";
        Finger.Tap("AdReroll");
        Assert.False(Finger.TryTap(leave));

        // The video covers the screen once it opens; a tap now stands for one that reached the game behind it.
        videos.Open();
        Finger.DoubleTap(leave);
        // Moves on to another screen that has its own ad reroll: the shop after a level-up, a
        // second chest after a chest, the next wave's shop after a shop.
        if (asker == ScreenType.Levelup)
        {
            Sim.Until(() => Sight.IsShown(ScreenType.Postwave));
        }
        else if (asker == ScreenType.LevelChest)
        {
            Game.Settle();
            RunSetup.OpenChest();
        }
        else
        {
            Game.WaitForWave();
            RunSetup.WinWave();
        }

        RunSetup.WaitForCards();
        // Copied before the late closing, so that any card it changes shows up as a difference.
        var offers = Offers();
        videos.Close();
        Game.Settle();

        Assert.Equal(offers, Offers());
        // The late closing must not use up the new screen's own ad reroll either.
        Assert.NotEmpty(Sight.Controls("AdReroll"));
        Assert.DoesNotContain(Sim.Log, entry => entry.Message.StartsWith("[RerollController] Rerolled for an ad"));
    });

    [Theory]
    [InlineData("finishes")]
    [InlineData("is left")]
    [InlineData("is dealt over")]
    public void TheCollectionBonusIsPaidOnceWhenItsCountUp(string ending) => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        var player = EntitiesController.Player;
        player.StatsProcessor.Modify(StatType.Collection, 40);
        // Dropped on the player's own position so that it is picked up without moving; the wait
        // below ends once it has been credited.
        WaveCurrencyController.CreateCurrency(player.Position.X, player.Position.Y, currency: 50, experience: 0);
        Sim.Until(() => Chips >= 50);
        RunSetup.WinWave();
        var expected = Chips + WaveCurrencyController.GetCurrencyCollection();
        // Guards the test itself: with a bonus of zero the final comparison would pass without
        // anything being paid.
        Assert.True(expected > Chips);

        // "finishes" matches neither branch and just lets the time run. With 70 chips and a bonus
        // of 20, all three endings must arrive at 90, neither 70 nor 110.
        if (ending == "is left")
            Finger.DoubleTap("NextWave");
        else if (ending == "is dealt over")
            PostwaveScreen.Instance.InitTutorialBuyableEntry(ItemFactory.GetRandomWaveBuyable());
        Sim.Seconds(3f);

        Assert.Equal(expected, Chips);
    });

    [Fact]
    public void TwinsMergeAndAWeaponIsRecycledOnce() => Sandbox.Run(() =>
    {
        EnterShop();
        // Differs from the starting weapon, so the merge concerns just the two copies given here
        // and the starting weapon stays in the first slot.
        var twin = WeaponFactory.GetAllWeaponConfigs().Find(weapon => weapon.ID != LoadoutController.Items[0].ID)!;
        RunSetup.Give(twin);
        RunSetup.Give(twin);
        Finger.Tap("Weapon2");
        Game.Settle();
        Finger.DoubleTap("Merge");
        Game.Settle();
        // Finding a single item with this ID proves that both copies became one, and its rarity
        // that it went up a step.
        Assert.Equal(ItemRarity.Uncommon, Assert.Single(LoadoutController.Items, item => item.ID == twin.ID).Rarity);

        var chips = Chips;
        Finger.Tap("Weapon2");
        Game.Settle();
        Finger.DoubleTap("Recycle");
        Game.Settle();
        Assert.Equal(chips + ItemFactory.CalculateRecyclePrice(twin.DefaultPrice, ItemRarity.Uncommon), Chips);

        Finger.Tap("Weapon1");
        Game.Settle();
        // One weapon is left by now, and its panel must offer neither a merge nor a recycling.
        Assert.Equal("Close", Assert.Single(HitTest.ReachableControls()).Owner.Name);
    });

    [Fact]
    public void EachLevelPointBuysOneCardAndThenTheShopOpens() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        var player = EntitiesController.Player;
        player.ExperienceProcessor.LevelUp();
        player.ExperienceProcessor.LevelUp();
        RunSetup.WinWave(ScreenType.Levelup);
        var reroll = Scene.FindAll<LevelupScreen>()[0].Owner.Find("Reroll");
        Assert.Contains($"{RerollController.GetRerrolPrice()}", Sight.Texts(reroll));

        // Two level-ups give two points; the double tap may spend one per round, leaving 1 and
        // then 0.
        foreach (var pointsLeft in new[] { 1, 0 })
        {
            Sim.Seconds(1.7f);
            // Sums all stats, so the test need not know which one the card raises.
            var before = player.StatsProcessor.GetStats().Values.Sum(stat => stat.RawValue);
            // A text such as "5 > 8" splits into 5 and 8, a promised gain of 3. It is read before
            // the tap because buying changes the cards.
            var promise = Scene.FindAll<LevelupEntry>()[0].Owner.FindDescendant("Result")!.Require<Label>().Text.Split(" > ");
            Finger.DoubleTap("Card1/Face");

            var gain = player.StatsProcessor.GetStats().Values.Sum(stat => stat.RawValue) - before;
            Assert.Equal(float.Parse(promise[1]) - float.Parse(promise[0]), gain, tolerance: 0.01f);
            Assert.Equal(pointsLeft, player.ExperienceProcessor.LevelUpPoints);
        }

        Sim.Until(() => Sight.IsShown(ScreenType.Postwave), 2f);
    });

    [Fact]
    public void ACardLaidDownWhileTurningStaysDown() => Sandbox.Run(() =>
    {
        RunSetup.StartWave();
        EntitiesController.Player.ExperienceProcessor.LevelUp();
        RunSetup.WinWave(ScreenType.Levelup);
        var card = Scene.FindAll<LevelupEntry>()[0];
        Sim.Seconds(2f);
        card.RevealAnimation();
        Sim.Seconds(1f);

        // Interrupts the turn begun a second earlier; the wait that follows gives a turn still
        // running time to show itself.
        card.ResetEntry();
        Sim.Seconds(2f);
        // At 90 degrees the face stands edge-on and is not seen.
        Assert.Equal(90f, card.Owner.FindDescendant("Face")!.LocalEuler.Y, 0.01f);
        Assert.False(card.Owner.FindDescendant("Face")!.Require<Button>().Enabled);
    });

    [Fact]
    public void AChestRerollsOnceGivesOneItemAndResumesTheWave() => Sandbox.Run(() =>
    {
        RunSetup.StartWave(wave: 1);
        var items = LoadoutController.Items.Count;
        RunSetup.OpenChest();
        Finger.Tap("AdReroll");
        Game.WatchAd();
        RunSetup.WaitForCards();
        Assert.Empty(Sight.Controls("AdReroll"));

        Finger.DoubleTap("Card1/Face");
        // The result is ignored because the card may already be out of reach; the item count below
        // decides.
        Finger.TryTap("Card2/Face");
        Game.Settle();

        Assert.Equal(items + 1, LoadoutController.Items.Count);
        Assert.True(Sight.IsShown(ScreenType.Gameplay) && GameplayController.IsGameInProgress);
    });

    [Fact]
    public void ARerollThatLandsAfterAChestCardIsTakenDealsNothing() => Sandbox.Run(() =>
    {
        RunSetup.StartWave(wave: 1);
        RunSetup.OpenChest();
        RunSetup.WaitForCards();
        // Leaves out the first card, which is the one taken.
        var others = Scene.FindAll<LevelChestScreen>().Single().GetAllInChildren<WaveBuyableEntry>().Skip(1).ToList();
        var dealt = others.Select(card => card.Buyable).ToList();

        Finger.DoubleTap("Card1/Face");
        // Makes sure the reroll is not refused merely for want of chips.
        WaveCurrencyController.AddCurrency(1000);
        RerollController.TryReroll(isAd: false, AdUnitType.RerollLevelChest);
        // The list on the left was fixed before the purchase, while this query reads the cards
        // now.
        Assert.Equal(dealt, others.Select(card => card.Buyable));
    });

    [Fact]
    public void EveryOffersStatsFitItsCardAtBodySize() => Sandbox.Run(() =>
    {
        EnterShop();
        var shopCard = Description(Card(0).Owner);
        RunSetup.OpenChest();
        var chestCard = Description(Scene.FindAll<LevelChestScreen>(includeInactive: true).First().Owner);
        // Weapons contribute one text per rarity from Default upwards, accessories one each.
        var texts = WeaponFactory.GetAllWeaponConfigs()
            .SelectMany(weapon => Enum.GetValues<ItemRarity>().Where(rarity => rarity >= ItemRarity.Default)
                .Select(rarity => (weapon.Name, Text: weapon.GetStatText(rarity))))
            .Concat(AccessoryFactory.GetAllAccessoryConfigs().Select(accessory => (accessory.Name, Text: accessory.GetStatText(0))));

        // A text with too little room shrinks to fit, so its fitted size tells whether it had enough.
        var shrunk = texts.SelectMany(offer => new[] { shopCard, chestCard }.Select(label =>
            {
                // The text has to be set before the size is read, since both labels are reused for
                // all offers.
                label.Text = offer.Text;
                return (offer.Name, label.Lines.FontSize);
            }))
            .Where(fitted => fitted.FontSize < BodySize).ToList();

        Assert.Empty(shrunk);
    });

    /// <summary>
    /// Takes a zero-based index and expects the shop to exist already.
    /// </summary>
    private static WaveBuyableEntry Card(int index) => PostwaveScreen.Instance.GetWaveBuyableEntry(index)!;

    private static Label Description(SceneObject card) => card.FindDescendant("Description")!.Require<Label>();

    /// <summary>The offers on the cards of the screen in sight.</summary>
    private static List<WaveBuyable?> Offers() => [.. Scene.FindAll<WaveBuyableEntry>().Select(card => card.Buyable)];

    /// <summary>
    /// Returns with the cards dealt and ready. The chips are added before the wave is won, so the
    /// shop opens with them in hand.
    /// </summary>
    private static void EnterShop()
    {
        RunSetup.StartWave();
        WaveCurrencyController.AddCurrency(Purse);
        RunSetup.WinWave();
        RunSetup.WaitForCards();
    }

    /// <summary>
    /// Like EnterShop, but with videos that open and close when the test says so.
    /// </summary>
    private static ScriptedVideos EnterShopWithScriptedVideos()
    {
        ScriptedVideos videos = null!;
        RunSetup.StartWave(_ => videos = ScriptedVideos.Install());
        WaveCurrencyController.AddCurrency(Purse);
        RunSetup.WinWave();
        RunSetup.WaitForCards();
        return videos;
    }

    private static void GoToNextWave()
    {
        Finger.Tap("NextWave");
        Game.WaitForWave();
    }
}
