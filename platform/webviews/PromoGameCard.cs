using Engine.Graphics;
using Engine.UI;

namespace Platform.WebViews;

/// <summary>A promoted game's icon and name, with the button that leads to it.</summary>
public sealed class PromoGameCard : Component
{
    [Authored, Required] private Image _icon = null!;
    [Authored, Required] private Label _title = null!;
    [Authored, Required] private Label _tagline = null!;
    [Authored, Required] private Button _installButton = null!;

    /// <param name="game">What is not known of it stays as authored.</param>
    internal void Present(PromotedGame? game, Action clicked)
    {
        (_title.Text, _tagline.Text) = (game?.Name ?? _title.Text, game?.Tagline ?? "");
        _icon.Texture = game?.Icon is { } file ? Texture.TryDecode(file) : null;
        _installButton.Clicked += clicked;
    }
}
