using Engine.UI;
using Platform.Views;

namespace Platform.Ads;

/// <summary>The strip that stands where a banner would.</summary>
public sealed class BannerAdView : SystemView
{
    [Authored, Required] private Button _creative = null!;

    internal static BannerAdView Open(Action clicked)
    {
        var view = Open<BannerAdView>("BannerAd");
        view._creative.Clicked += clicked;
        return view;
    }
}
