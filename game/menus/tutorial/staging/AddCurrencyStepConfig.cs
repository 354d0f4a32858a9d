namespace Velmora.Core.Tutorial.Config;

/// <summary>Gives the player currency or materials.</summary>
public sealed class AddCurrencyStepConfig : InstantStep
{
    [Authored, Required] private CountableItemType _countableItemType;
    [Authored] private int _amount;

    /// <summary>
    /// For a gift that a later step spends before the next checkpoint: the tutorial's own unspent gift of the kind is topped up
    /// to the amount, so that a lesson played again after a restart gives only what it spends again, whatever the player owns.
    /// </summary>
    [Authored] private bool _topsUp;

    protected override void Act()
    {
        if (_topsUp)
            TutorialGifts.Give(_countableItemType, _amount);
        else
            MetaCurrencyController.AddCurrency(_countableItemType, _amount);
    }
}
