/*
 * Keeps CurrentRarity and the slider's position in step, whether code sets the value or the user
 * drags it. Both ways check the list on offer and raise OnRarityChanged, while Show changes the
 * two without raising it. OnCreated offers every rarity, so a narrower list must be set after it.
 */
namespace Velmora.Core.Rarity;

/// <summary>A slider that picks a rarity, and snaps back from those that are not on offer.</summary>
public sealed class RaritySlider : Component
{
    [Authored, Required] private Slider _slider = null!;

    private List<ItemRarity> _availableItemRarities = [];

    public event Action<ItemRarity>? OnRarityChanged;

    public ItemRarity CurrentRarity { get; private set; }

    public void SetAvailableRarities(List<ItemRarity> rarities) => _availableItemRarities = rarities;

    public void SetSliderValue(ItemRarity rarity)
    {
        if (!_availableItemRarities.Contains(rarity))
            return;
        Show(rarity);
        OnRarityChanged?.Invoke(rarity);
    }

    protected override void OnCreated()
    {
        _slider.ClearListeners();
        _slider.Changed += OnSliderMoved;
        _availableItemRarities = [.. Enum.GetValues<ItemRarity>()];
        Show(ItemRarity.Random);
    }

    private void Show(ItemRarity rarity)
    {
        CurrentRarity = rarity;
        _slider.SetQuietly((int)rarity);
    }

    private void OnSliderMoved(float value)
    {
        // The cast cuts towards zero: 2.7 becomes 2, rare, so small moves within one step change
        // nothing.
        var rarity = (ItemRarity)(int)value;
        if (rarity == CurrentRarity)
            return;
        if (!_availableItemRarities.Contains(rarity))
        {
            Show(CurrentRarity);
            return;
        }
        CurrentRarity = rarity;
        OnRarityChanged?.Invoke(rarity);
    }
}
