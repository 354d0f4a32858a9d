namespace Velmora.UI.Screens;

/// <summary>The square tile of an item or a resource: its picture and a counter, on a frame that tells the rarity.</summary>
public class ItemIconDisplay : Component
{
    /// <summary>What the tile shows on its frame; hidden, the tile is an empty slot.</summary>
    [Authored, Required] private SceneObject _holder = null!;
    [Authored, Required] private Image _image = null!;

    /// <summary>The rarity frame.</summary>
    [Authored, Required] private Image _iconBackground = null!;
    [Authored] private Label? _nameTextField;

    /// <summary>An amount, a level, or the owned and the needed amount.</summary>
    [Authored, Required] private Label _counterTextField = null!;

    /// <summary>The identifier of what the tile shows, for click handlers and grids.</summary>
    public string ID { get; set; } = "";

    [Authored] protected Image? LockImage { get; private set; }
    [Authored] protected Image? PickedImage { get; private set; }

    /// <summary>Makes the tile an empty slot.</summary>
    public virtual void Init()
    {
        _holder.SetActive(false);
        ShowFrame(ItemRarity.Default);
    }

    public virtual void Init(MetaLoadoutItemDTO dto) => Show(dto);

    public virtual void Init(MetaLoadoutItemDTO dto, Action<string>? callback) => Show(dto);

    public virtual void Init(LoadoutItemDTO dto)
    {
        Show(dto.Config.GetIcon(dto.Data.Rarity), dto.Data.Rarity);
        _counterTextField.Text = dto.Amount == 0 ? "" : $"x{dto.Amount}";
    }

    public virtual void Init(WaveBuyable? buyable)
    {
        if (buyable is null)
        {
            _holder.SetActive(false);
            return;
        }

        if (RarityProvider.GetRaritySprite(buyable.Rarity) is null)
        {
            EngineLog.Warning($"No sprite found for rarity {buyable.Rarity}. Using default background.");
            ShowFrame(ItemRarity.Default);
        }

        Init(buyable.Config.GetIcon(buyable.Rarity), buyable.Rarity, "", "");
    }

    public virtual void Init(ItemConfig itemConfig) => Init(itemConfig.Icon, ItemRarity.Default, "", "");

    /// <summary>Leaves the counter and the name as they are.</summary>
    public virtual void Init(ItemConfig itemConfig, Action<string>? callback) => Show(itemConfig.Icon, ItemRarity.Default);

    public void Init(Sprite? icon, ItemRarity rarityColor, string counterText, string nameText)
    {
        _image.Sprite = icon;
        _iconBackground.Sprite = RarityProvider.GetRaritySprite(rarityColor) ?? _iconBackground.Sprite;
        _counterTextField.Text = counterText;
        _nameTextField?.Text = nameText;
        _holder.SetActive(true);
    }

    /// <summary>With <paramref name="showIsEnough"/> the counter reads "owned/needed", in red when that falls short.</summary>
    public void Init(CountableItem countableItem, bool showIsEnough)
    {
        var (type, amount) = countableItem;
        var config = CountableFactory.GetCountableConfig(type);
        ID = config?.ID ?? "";
        var counter = showIsEnough ? $"{MetaCurrencyController.GetCurrency(type)}/{amount}" : $"{amount}";
        Init(config?.Icon, config?.Rarity ?? ItemRarity.Default, counter, "");
        if (showIsEnough)
            _counterTextField.Color = Colors.OfPrice(MetaCurrencyController.GetCurrency(type) >= amount);
    }

    /// <summary>Draws countable rewards only; any other kind leaves the tile as it is.</summary>
    public void Init(Reward? reward)
    {
        if (reward is CountableItemReward { Type: RewardType.CountableItem } countable)
            Init(new CountableItem(countable.ItemType, countable.Amount), showIsEnough: false);
        else if (reward is null or { Type: RewardType.CountableItem })
            Init();
    }

    public virtual void Lock() => LockImage?.Enabled = true;

    public virtual void OnPicked(bool isPicked) => PickedImage?.SetActive(isPicked);

    protected void ShowLevel(int level) => _counterTextField.Text = $"Lvl.{level}";

    protected void ShowPicture(Sprite? picture) => _image.Sprite = picture;

    private void Show(MetaLoadoutItemDTO dto)
    {
        Show(dto.GetConfig()?.GetIcon(dto.Rarity), dto.Rarity);
        ShowLevel(dto.Level);
    }

    private void Show(Sprite? picture, ItemRarity rarity)
    {
        ShowPicture(picture);
        ShowFrame(rarity);
        _holder.SetActive(true);
    }

    private void ShowFrame(ItemRarity rarity) => _iconBackground.Sprite = RarityProvider.GetRaritySprite(rarity);
}
