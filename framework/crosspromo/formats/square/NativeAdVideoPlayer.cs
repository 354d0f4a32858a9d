using Engine.Graphics;
using Engine.UI;

namespace Halvex.CrossPromo.Samples;

/// <summary>Plays a video square in an image whenever there is one to be had.</summary>
public sealed class NativeAdVideoPlayer : Component, IPointerClick
{
    /// <summary>The queue that the videos come from; the default one when empty.</summary>
    [Authored] private string _placement = "";

    /// <summary>Pixels along each side of the picture.</summary>
    [Authored] private int _renderTextureResolution = 512;
    [Authored, Required] private Image _imageWidget = null!;

    private bool _isShowingAd;

    public EmbeddedSquare? CurrentAd { get; private set; }

    private string Placement => _placement.Length > 0 ? _placement : CrossPromoConfigNode.DefaultQueueName;

    public void OnPointerClick(Pointer pointer)
    {
        Log.Info("[CP] Clicked an ad");
        CurrentAd?.Click();
    }

    protected override void OnCreated() => _imageWidget.Texture = new Texture(_renderTextureResolution, _renderTextureResolution);

    protected override void OnFrame()
    {
        if (_isShowingAd || CrossPromoService.Current is not { } service || !service.IsAdAvailable<EmbeddedSquare>(Placement))
            return;

        Log.Info("[CP] Show Ad");
        _isShowingAd = true;
        CurrentAd = service.GetAd<EmbeddedSquare>(Placement);
        CurrentAd?.Shown += () => _imageWidget.Enabled = true;
        CurrentAd?.Show(_imageWidget.Texture, Owner, OnAdHidden);
    }

    protected override void OnDestroyed()
    {
        CurrentAd?.Hide();
        _imageWidget.Texture = null;
    }

    private void OnAdHidden(EmbeddedSquare ad)
    {
        (CurrentAd, _isShowingAd) = (null, false);
        if (_imageWidget.Exists())
            _imageWidget.Enabled = false;
    }
}
