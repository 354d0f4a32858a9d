namespace Velmora.Core.Tutorial.Config;

/// <summary>Gives the player currency or materials.</summary>
public sealed class AddCurrencyStepConfig : InstantStep
{
    [Authored, Required] private CountableItemType _countableItemType;
    [Authored] private int _amount;

    protected override void Act() => MetaCurrencyController.AddCurrency(_countableItemType, _amount);
}
