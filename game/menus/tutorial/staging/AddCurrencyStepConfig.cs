namespace Velmora.Core.Tutorial.Config;

/// <summary>Gives the player currency or materials.</summary>
public sealed class AddCurrencyStepConfig : InstantStep
{
    [Authored, Required] private CountableItemType _countableItemType;
    [Authored] private int _amount;

    /// <summary>
    /// Tops the balance up to the amount instead: for a gift that a later step spends before the next checkpoint, so that a
    /// lesson played again after a restart gives only what it spends again.
    /// </summary>
    [Authored] private bool _topsUp;

    protected override void Act() =>
        MetaCurrencyController.AddCurrency(
            _countableItemType, _topsUp ? Math.Max(0, _amount - MetaCurrencyController.GetCurrency(_countableItemType)) : _amount);
}
