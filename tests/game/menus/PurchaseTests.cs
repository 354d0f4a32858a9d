/*
 * Checks that a store purchase pays its gems once per transaction, through repeats, kills and
 * failed writes, and that unfit payouts and catalogue items are refused. ScriptedStore takes the
 * place of the platform store: the game hands it a listener in Connect, and the tests report
 * purchases or failures through that listener. It has to be set on Phone before the game is
 * launched, which the OpenShop helpers see to. In the test with kills, a list of unfinished
 * transactions outlives the sandboxes and so acts as the store's own memory.
 */
using Platform;
using Platform.Store;

namespace Velmora.Tests.Menus;

public class PurchaseTests
{
    [Fact]
    public void ThePackThatTheStoreNamesIsPaidOnceWhetherOrNotItWasPressed() => Sandbox.Run(() =>
    {
        var store = OpenShop();
        // The quantity is fractional to show that the rest is cut off and not rounded: 80.9 pays
        // 80.
        var gems = new Purchase(Pack(new PayoutDefinition(PayoutType.Currency, "Hard", 80.9, "")), "first");
        Assert.Equal(PurchaseAnswer.Complete, store.Listener.OnPurchased(gems));
        // The same transaction ID again must pay nothing, so the balance below is 80 and not 160.
        store.Listener.OnPurchased(gems);
        Assert.Equal(80, Wallet.Gems);

        Sim.ExpectError("Error while parsing payout!");
        // The three reports carry IDs of their own, so none of them can be turned away merely as a
        // repeat. "hard" differs from the accepted "Hard" only in case.
        store.Listener.OnPurchased(new Purchase(Pack(new PayoutDefinition(PayoutType.Currency, "hard", 5, "")), "wrong case"));
        store.Listener.OnPurchased(new Purchase(Pack(new PayoutDefinition(PayoutType.Item, "Hard", 5, "")), "no currency"));
        store.Listener.OnPurchased(new Purchase(Pack(), "no payout"));
        Assert.Equal((80, 0), (Wallet.Gems, Wallet.Coins));
    });

    /// <summary>
    /// The store reports a purchase again, at its next connection, until it has recorded the answer "complete". Each launch
    /// ends as by a kill: the first after the payout reached the disk and before the store recorded the answer, the second
    /// after a write that failed.
    /// </summary>
    [Fact]
    public void APurchaseIsPaidOncePerTransactionAcrossKillsAndReportsAgain()
    {
        using var folder = new TempFolder();
        List<string> unfinished = [];
        Sandbox.Run(folder, () =>
        {
            var store = OpenShop(unfinished, isRestart: false);
            // The game answers "complete", but the flag keeps "first" in the list, as if the store
            // had died before noting the answer.
            Assert.Equal(PurchaseAnswer.Complete, store.Report("first", isKilledBeforeRecording: true));
            Assert.Equal(80, Wallet.Gems);
        });
        Sandbox.Run(folder, () =>
        {
            var store = OpenShop(unfinished);
            // Connecting has already reported "first" again. It was answered as complete and taken
            // off the list, and the balance stayed at 80.
            Assert.Equal((80, 0), (Wallet.Gems, unfinished.Count));

            // A directory at the path of the temporary file makes the write of the save fail.
            Directory.CreateDirectory(DataFolder.PathOf("SaveData.json") + ".tmp");
            Sim.ExpectError("Could not write the save file");
            // The tuple is evaluated from left to right, so the balance is read after the report.
            // The 80 gems are added in memory, 80 + 80 = 160, yet the answer stays pending because
            // the save was not written.
            Assert.Equal((PurchaseAnswer.Pending, 160), (store.Report("second"), Wallet.Gems));
            // A repeat within the launch adds nothing, but must not be answered as complete while
            // the write still fails.
            Assert.Equal((PurchaseAnswer.Pending, 160), (store.Report("second"), Wallet.Gems));
        });
        Directory.Delete(folder.PathOf("SaveData.json.tmp"));
        Sandbox.Run(folder, () =>
        {
            OpenShop(unfinished);
            // The disk held 80 at this launch. "second" was still on the list, so it is reported
            // on connection, paid and now saved.
            Assert.Equal((160, 0), (Wallet.Gems, unfinished.Count));
        });
        Sandbox.Run(folder, () =>
        {
            var store = OpenShop(unfinished);
            // Both IDs must be known from the save alone, since this launch has paid neither.
            Assert.Equal((PurchaseAnswer.Complete, PurchaseAnswer.Complete), (store.Report("first"), store.Report("second")));
            Assert.Equal(160, Wallet.Gems);
        });
    }

    [Fact]
    public void AFailureWithoutADescriptionGivesTheShopBack() => Sandbox.Run(() =>
    {
        var store = OpenShop();
        // The number before the purchase is the measure: it must fall while the purchase is open
        // and return exactly when it fails.
        var reachable = HitTest.ReachableControls().Count;
        Scene.FindAll<UIProduct>(includeInactive: true)[0].Purchase();
        Sim.Frames();
        Assert.True(HitTest.ReachableControls().Count < reachable);

        store.Listener.OnPurchaseFailed(store.Started!, PurchaseFailure.Declined, null);
        Sim.Frames();
        Assert.Equal((reachable, 0, 0), (HitTest.ReachableControls().Count, Wallet.Gems, Wallet.Coins));
    });

    [Theory]
    [InlineData("""{"id": ""}""", "Product ID cannot be null or empty.")]
    [InlineData("""{"id": "a", "type": 3}""", "Unsupported product type.")]
    [InlineData("""{"id": "a", "storeIDs": [{"id": "a"}]}""", "Store ID and store name cannot be null or empty.")]
    [InlineData("""{"id": "a", "payouts": [{"t": "Currency", "q": 0}]}""", "quantity must be greater than zero")]
    public void AnUnfitCatalogueItemIsRefused(string item, string message)
    {
        // With two dollar signs only the doubled braces insert a value, and the single ones are
        // JSON. The first case becomes {"products": [{"id": ""}]}.
        var parsed = ProductCatalog.Parse($$"""{"products": [{{item}}]}""")[0];
        Assert.Contains(message, Assert.ThrowsAny<ArgumentException>(() => IAPManager.ConvertToProductDefinition(parsed)).Message);
    }

    /// <summary>
    /// .NET's enum parsing accepts a number in a string even if no member has that value, so "4242"
    /// is a case of its own beside "None".
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("4242")]
    public void APayoutThatNamesNoCurrencyIsRefused(string subtype) => Sandbox.Run(() =>
    {
        Game.Start();
        var saved = File.ReadAllText(DataFolder.PathOf("SaveData.json"));

        Sim.ExpectError("[UIProduct] Error while parsing payout!");
        UIProduct.HandlePurchaseComplete(Pack(new PayoutDefinition(PayoutType.Currency, subtype, 5, "")));

        // Comparing the whole text of the save catches any change written to it, not only one to
        // the balances.
        Assert.Equal(saved, File.ReadAllText(DataFolder.PathOf("SaveData.json")));
    });

    private static ScriptedStore OpenShop()
    {
        var store = new ScriptedStore();
        Phone.Store = store;
        Game.Start();
        Game.Open(ScreenType.Shop);
        return store;
    }

    /// <summary>Opens the shop with a store that reports the purchases that it has not finished.</summary>
    /// <param name="isRestart">Whether to launch on what the data folder holds.</param>
    private static ScriptedStore OpenShop(List<string> unfinished, bool isRestart = true)
    {
        // The caller's list is handed over itself and not copied, so what one launch leaves
        // unfinished is there for the next.
        var store = new ScriptedStore(unfinished);
        Phone.Store = store;
        if (isRestart)
            Game.Resume();
        else
            Game.Start();

        Game.Open(ScreenType.Shop);
        return store;
    }

    private static StoreProduct Pack(params PayoutDefinition[] payouts) =>
        new(new ProductDefinition("hard_pack", "hard_pack", ProductType.Consumable, true, payouts), 1m, null);

    /// <summary>Sells everything, and leaves it to the scenario to answer a purchase.</summary>
    private sealed class ScriptedStore(List<string>? unfinished = null) : IStore
    {
        private readonly List<string> _unfinished = unfinished ?? [];

        /// <summary>
        /// Null until the game calls Connect, so a test can use it only after a launch.
        /// </summary>
        public IStoreListener Listener { get; private set; } = null!;
        public StoreProduct? Started { get; private set; }

        public Task Prepare(string environment) => MainThread.NextFrame();

        public void Connect(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
        {
            Listener = listener;
            // Posted, so the listener hears nothing from inside its own call to Connect. The
            // products are announced before the old purchases are reported.
            MainThread.Post(() =>
            {
                listener.OnStoreReady([.. products.Select(product => new StoreProduct(product, 1m, "1"))]);
                // Report removes from the list and adds to it, which would break a loop over the
                // list itself, so the loop runs over a copy.
                foreach (var transactionId in _unfinished.ToList())
                    Report(transactionId);
            });
        }

        public void StartPurchase(StoreProduct product) => Started = product;

        /// <summary>Reports a purchase of 80 gems, and keeps it to report again unless the answer is recorded as complete.</summary>
        public PurchaseAnswer Report(string transactionId, bool isKilledBeforeRecording = false)
        {
            var answer = Listener.OnPurchased(new Purchase(Pack(new PayoutDefinition(PayoutType.Currency, "Hard", 80, "")), transactionId));
            // Removing first and adding back if needed keeps a transaction on the list once,
            // however often it is reported.
            _unfinished.Remove(transactionId);
            if (answer != PurchaseAnswer.Complete || isKilledBeforeRecording)
                _unfinished.Add(transactionId);
            return answer;
        }
    }
}
