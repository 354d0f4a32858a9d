using Engine.Documents;

namespace Halvex.CrossPromo;

/// <summary>Fills every node of the class "icon" in a document with an icon, and shows them together.</summary>
public sealed class InteractiveIconsUiOverlay : Component
{
    private const float MmInInch = 25.4f;
    private const string IconClassname = "icon";

    /// <summary>Fills and shows the slots without waiting for <see cref="ShowAll"/>.</summary>
    [Authored] private bool _showIconsOnStart;

    /// <summary>Gives every slot the size <see cref="_iconSizeInMm"/>, whatever the layout says.</summary>
    [Authored] private bool _overrideIconSizeInLayout;
    [Authored] private float _iconSizeInMm = 15f;

    /// <summary>Holds the slots; the document of this object when not set.</summary>
    [Authored] private Document? _iconLayoutDocument;

    private Node? _root;
    private Node[] _slots = [];

    /// <summary>By slot; null until the slots are filled.</summary>
    private InteractiveIcon?[]? _ads;
    private Routine? _preparation;

    /// <summary>Raised whenever an overlay has been enabled and has found its slots.</summary>
    public static event Action? Init;

    /// <summary>The overlay that was created last.</summary>
    public static InteractiveIconsUiOverlay? Instance { get; private set; }

    public int IconCount => _slots.Length;

    public void ShowAll()
    {
        if (_ads is not null)
            Run(ShowWhenReady());
        else if (_preparation is not { IsRunning: true })
            _preparation = Run(PrepareAds());
    }

    /// <summary>Keeps the icons.</summary>
    public void HideAll() => ToggleVisibility(false);

    /// <summary>Destroys the icons, so that the next <see cref="ShowAll"/> gets new ones.</summary>
    public void UnloadAll()
    {
        StopAllRoutines();
        foreach (var ad in _ads ?? [])
            ad?.Destroy();
        _ads = null;
        HideAll();
    }

    public void ToggleVisibility(bool isVisible)
    {
        _root?.IsVisible = isVisible;
        foreach (var slot in _slots)
            slot.IsVisible = isVisible;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        var document = _iconLayoutDocument ?? Owner.Require<Document>();
        if (document.Root != _root)
            TakeSlots(document);

        HideAll();
        Init?.Invoke();
        if (_ads is not null)
            Run(ShowWhenReady());
    }

    protected override void OnStarted()
    {
        if (_showIconsOnStart && _ads is null)
            ShowAll();
    }

    protected override void OnDestroyed() => UnloadAll();

    private void TakeSlots(Document document)
    {
        _root = document.Root;
        _slots = [.. _root?.Descendants().Where(node => node.HasClass(IconClassname)) ?? []];
        foreach (var (index, slot) in _slots.Index())
        {
            slot.Clicked += () => AdIn(index)?.Click();
            if (_overrideIconSizeInLayout)
                slot.Style.Width = slot.Style.Height = document.Settings.ReferenceDpi * _iconSizeInMm / MmInInch;
        }
    }

    private InteractiveIcon? AdIn(int slot) => _ads?.ElementAtOrDefault(slot);

    private IEnumerator<Wait> PrepareAds()
    {
        while (CrossPromoService.Current?.IsAdAvailable<InteractiveIcon>() != true)
            yield return Wait.NextFrame;

        _ads = CrossPromoService.Current.GetAdsInBulk<InteractiveIcon>(IconCount);
        foreach (var ad in _ads)
            ad?.Show();
        yield return Wait.For(ShowWhenReady());
    }

    private IEnumerator<Wait> ShowWhenReady()
    {
        yield return Wait.Until(() => !Array.Exists(_ads ?? [], ad => ad is { IsLoading: true }));
        foreach (var (index, slot) in _slots.Index())
            slot.Picture = AdIn(index)?.Picture;
        ToggleVisibility(Array.Exists(_slots, slot => slot.Picture is not null));
    }
}
