namespace Velmora.Core.Tutorial;

/// <summary>
/// The gifts that the tutorial's lessons spend at once, such as the gems for a skip or the drone for a recon. The save keeps what
/// the tutorial has given and not yet seen spent, so that a lesson played again after a restart gives only what that lacks, and
/// the player's own goods, whatever they bought or claimed before, are neither spent on a lesson nor counted as its gift.
/// </summary>
public static class TutorialGifts
{
    private static Dictionary<CountableItemType, int> Unspent => SaveDataController.Data.TutorialGifts;

    /// <summary>Gives what the unspent gift of the kind lacks of the amount, in the write that records it.</summary>
    public static void Give(CountableItemType type, int amount)
    {
        // A damaged file's count below none gives no more than the gift.
        var unspent = Math.Max(0, Unspent.GetValueOrDefault(type));
        if (unspent >= amount)
            return;

        Unspent[type] = amount;
        MetaCurrencyController.AddCurrency(type, amount - unspent);
    }

    /// <summary>
    /// Counts what the balance of the kind loses, until the result is disposed, as spent of the gift, in the write of the spend
    /// itself. A lesson watches its own press only, from the moment the press comes.
    /// </summary>
    public static Spending WatchSpending(CountableItemType type) => new(type);

    /// <summary>See <see cref="WatchSpending"/>.</summary>
    public sealed class Spending : IDisposable
    {
        private readonly CountableItemType _type;
        private int _balance;

        internal Spending(CountableItemType type)
        {
            (_type, _balance) = (type, MetaCurrencyController.GetCurrency(type));
            MetaCurrencyController.Subscribe(type, OnBalance);
        }

        public void Dispose() => MetaCurrencyController.Unsubscribe(_type, OnBalance);

        // Told before the balance is written, so that what is left of the gift reaches the save with the spend.
        private void OnBalance(int balance)
        {
            var spent = _balance - balance;
            _balance = balance;
            if (spent > 0 && Unspent.GetValueOrDefault(_type) is > 0 and var unspent)
                Unspent[_type] = Math.Max(0, unspent - spent);
        }
    }
}
