using Engine.Graphics;
using Engine.UI;
using Platform.Views;

namespace Platform.WebViews;

/// <summary>The picture of a banner, all of which is a button.</summary>
public sealed class PromoBannerView : SystemView
{
    [Authored, Required] private Image _picture = null!;
    [Authored, Required] private Button _button = null!;

    internal static PromoBannerView Open(Texture picture, Action clicked)
    {
        var view = Open<PromoBannerView>("PromoBanner");
        view._picture.Texture = picture;
        view._button.Clicked += clicked;
        return view;
    }
}
