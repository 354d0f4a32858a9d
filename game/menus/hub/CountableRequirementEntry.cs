namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>One part of the price of a building's next level, with a button to pay it.</summary>
public sealed class CountableRequirementEntry : Component
{
    [Authored, Required] private Label _nameTextField = null!;
    [Authored, Required] private Label _countTextField = null!;

    /// <summary>Takes the button's place once this part is paid.</summary>
    [Authored, Required] private SceneObject _checkmark = null!;
    [Authored, Required] private Button _button = null!;
    [Authored, Required] private ItemIconDisplay _itemIconDisplay = null!;

    private CountableItem _countableItem = null!;
    private HubBuildingModel _buildingModel = null!;
    private Color _countColor;

    public static event Action<CountableItem, HubBuildingModel>? OnRequirementEntryPress;

    public void Init(CountableItem requirement, HubBuildingModel model)
    {
        (_countableItem, _buildingModel) = (requirement, model);
        var isPaid = model.IsRequirementPaid(requirement);
        var covered = isPaid ? requirement.Amount : MetaCurrencyController.GetCurrency(requirement.CountableType);
        _itemIconDisplay.Init(requirement, false);
        _nameTextField.Text = CountableFactory.GetCountableConfig(requirement.CountableType)?.Name ?? "";
        _countTextField.Text = $"{covered} / {requirement.Amount}";
        _checkmark.SetActive(isPaid);
        _button.SetActive(!isPaid);

        // A short balance pays nothing, so its button greys out rather than take a press in silence.
        var isAffordable = covered >= requirement.Amount;
        _countTextField.Color = isAffordable ? _countColor : Colors.OfPrice(false);
        _button.Interactable = isAffordable;
    }

    protected override void OnCreated()
    {
        _countColor = _countTextField.Color;
        _button.SetListener(() => OnRequirementEntryPress?.Invoke(_countableItem, _buildingModel));
    }
}
