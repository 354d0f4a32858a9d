namespace Velmora.UI.Screens;

/// <summary>The tile of an item that the player owns for good, with its attention badge.</summary>
public class MetaItemIconDisplay : InteractableItemIconDisplay
{
    [Authored] private AttentionIndicator? _indicator;

    public MetaLoadoutItemDTO? DTO { get; private set; }

    /// <summary>Forgets the item too, so that an empty slot gets no badge for it.</summary>
    public override void Init()
    {
        base.Init();
        ID = "";
        DTO = null;
    }

    /// <summary>A press calls <paramref name="callback"/> with the item's ID, or without one opens the item's overview.</summary>
    public override void Init(MetaLoadoutItemDTO dto, Action<string>? callback)
    {
        base.Init(dto, callback);
        ID = dto.ID;
        DTO = dto;

        // The caller's record may be older than the inventory's.
        if (MetaLoadoutController.HasItem(ID))
            ShowLevel(MetaLoadoutController.GetItem(ID).Level);

        SetCallback(callback is null ? Callback : () => callback(ID));
        ClearMarks();
    }

    /// <summary>Without a <paramref name="callback"/> a press does what it did before.</summary>
    public override void Init(ItemConfig itemConfig, Action<string>? callback)
    {
        // A pooled tile still carries the level, marks and record of the item it showed last.
        Init(itemConfig.Icon, ItemRarity.Default, "", "");
        ClearMarks();
        DTO = null;
        ID = itemConfig.ID;
        if (callback is not null)
            SetCallback(() => callback(ID));
    }

    public virtual void Callback() => (PopupManager.OpenPopup(PopupType.MetaItemPopup) as MetaItemOverviewPopup)?.Init(ID);

    public override void Lock()
    {
        ChangeInteractable(false);
        base.Lock();
    }

    public override void OnPicked(bool isPicked) => PickedImage?.Enabled = isPicked;

    public void SetAttentionType(LoadoutItemsAttentionType type)
    {
        if (_indicator is null)
            EngineLog.Error("[MetaItemIconDisplay] Attempt to set attention while the indicator is null!");
        else if (_indicator is LoadoutItemAttentionIndicator badge)
            badge.SetConditionType(type);
    }

    public void SetAttentionParent(AttentionIndicator? indicator) => _indicator?.SetParent(indicator);

    private void ClearMarks()
    {
        OnPicked(false);
        LockImage?.Enabled = false;
    }
}
