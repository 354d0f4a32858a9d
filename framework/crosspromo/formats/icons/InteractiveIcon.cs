using Engine.Graphics;

namespace Halvex.CrossPromo;

/// <summary>The picture of one game, for a screen to show and the player to tap. It counts as seen once the picture is loaded.</summary>
public sealed class InteractiveIcon : CampaignAd
{
    private readonly InteractiveIconsController _controller;
    private IconDisplay? _iconDisplay;

    internal InteractiveIcon(CrossPromoService service, AdData entry, string placement, InteractiveIconsController controller)
        : base(service, AdUnit.InteractiveIcon, entry, placement) => _controller = controller;

    /// <summary>The picture is loaded and nobody has hidden the icon; whether a view shows it is the view's business.</summary>
    public bool IsVisible { get; private set; }

    public bool IsUnloaded => IsDestroyed;
    public bool IsReady => Tex is not null;

    /// <summary>Null, with a warning, until the picture is loaded.</summary>
    public Texture? Tex
    {
        get
        {
            if (_iconDisplay is not { IsReady: true })
                Log.Warning(_iconDisplay is null ? "Texture is not available before Show." : "Texture has not been loaded yet.");
            return _iconDisplay?.Tex;
        }
    }

    internal bool IsLoading => _iconDisplay is { IsLoading: true };
    internal Texture? Picture => _iconDisplay?.Tex;

    /// <summary>The controller has moved the queue on already, when it handed the icon out.</summary>
    private protected override bool ImpressionAdvancesQueue => false;

    public override void Show()
    {
        if (IsUnloaded)
            return;

        _iconDisplay?.Dispose();
        _iconDisplay = new IconDisplay(LocalContentAssetUrl, OnIconDisplayed);
    }

    public override void Click()
    {
        Log.InfoFormat("CP Interactive icon {0} has been clicked.", Identifier);
        Reporting(ClickWholeAd(), error => Log.WarningFormat("[CP] Exception during click: {0}.", error)).Forget();
    }

    public override void Hide()
    {
        if (!IsVisible)
            return;

        IsVisible = false;
        RaiseHidden();
    }

    /// <summary>Frees the picture, and lets the game have an icon again.</summary>
    public override void Destroy()
    {
        base.Destroy();
        IsVisible = false;
        // Asking for the picture warns, as it does anywhere, when there is none to free.
        _ = Tex;
        _iconDisplay?.Dispose();
        _controller.OnAdUnloaded(Identifier);
    }

    private void OnIconDisplayed(bool success)
    {
        IsVisible = success;
        OnAdExecuted(success);
    }
}
