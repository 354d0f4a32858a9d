namespace Velmora.UI.Popups;

/// <summary>The item popup of the shop, where a weapon can be merged with its twin or sold back.</summary>
public sealed class PostwaveItemPopup : ItemPopup
{
    [Authored, Required] private Button _recycleButton = null!;

    /// <summary>What recycling pays.</summary>
    [Authored, Required] private Label _recycleTextField = null!;

    private LoadoutItemDTO _dto = null!;

    /// <summary>Found in the scene, as the tutorial may ask before the popup has ever been open.</summary>
    public static PostwaveItemPopup Instance => field ??= Scene.FindAll<PostwaveItemPopup>(includeInactive: true).First();

    public override PopupType Type => PopupType.PostwaveItemPopup;

    [Authored, Required] public Button MergeButton { get; private set; } = null!;

    private int RecyclePrice => ItemFactory.CalculateRecyclePrice(_dto.Config.DefaultPrice, _dto.Data.Rarity);

    public override void Init(LoadoutItemDTO dto)
    {
        base.Init(dto);
        _dto = dto;
        MergeButton.SetActive(LoadoutController.IsEquippedItemMergeable(dto.Data));
        _recycleButton.SetActive(LoadoutController.IsEquippedItemRecyclable(dto.Data));
        _recycleTextField.Text = $"{RecyclePrice}";
    }

    protected override void OnCreated()
    {
        MergeButton.SetListener(() => CloseAfter(Merge));
        _recycleButton.SetListener(() => CloseAfter(Recycle));
    }

    private void CloseAfter(Action action)
    {
        // A second finger may already be down on a button when the first one closes the popup.
        if (!IsOpened)
            return;

        action();
        Close();
    }

    private void Merge() => LoadoutController.MergeItem(_dto.Data);

    private void Recycle()
    {
        WaveCurrencyController.AddCurrency(RecyclePrice);
        LoadoutController.RecycleItem(_dto.Data);
    }
}
