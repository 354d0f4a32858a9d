using Engine.Graphics;
using Engine.UI;
using Platform.Views;

namespace Platform.WebViews;

/// <summary>A full-screen page: one game under its video or picture, or a list of games. Game time stops until it is closed.</summary>
public sealed class PromoPageView : SystemView
{
    private const int VideoPixels = 512;

    /// <summary>Real seconds that it must stay open to earn the reward; zero when there is none.</summary>
    [Authored] private float _rewardSeconds;

    /// <summary>Counts down to the reward.</summary>
    [Authored, Required] private Label _caption = null!;
    [Authored, Required] private Button _closeButton = null!;

    /// <summary>Shown for a page with a video or picture.</summary>
    [Authored, Required] private SceneObject _feature = null!;
    [Authored, Required] private Image _creative = null!;
    [Authored, Required] private PromoGameCard _featuredGame = null!;

    /// <summary>Shown for any other page.</summary>
    [Authored, Required] private ScrollView _list = null!;
    [Authored, Required] private PromoGameCard _cardTemplate = null!;

    private int _secondsShown = -1;

    private bool IsRewardEarned => _rewardSeconds > 0f && Age >= _rewardSeconds;

    /// <param name="clicked">Gets the game of a list, or null for the featured one.</param>
    /// <param name="closed">Told whether the reward is earned.</param>
    internal static PromoPageView Open(PageKind kind, AdPage page, Action<PromotedGame?> clicked, Action<bool> closed)
    {
        var view = Open<PromoPageView>($"Promo{kind}", holdsGame: true);
        view._closeButton.Clicked += () =>
        {
            view.Close();
            closed(view.IsRewardEarned);
        };
        view._feature.SetActive(page.AssetPath is not null);
        view._list.SetActive(page.AssetPath is null);
        if (page.AssetPath is { } path)
            view.Feature(path, page.Games.FirstOrDefault(), () => clicked(null));
        else
            view.List(page.Games, clicked);
        return view;
    }

    protected override void OnFrame()
    {
        var secondsLeft = Math.Max(0, (int)MathF.Ceiling(_rewardSeconds - Age));
        if (_rewardSeconds <= 0f || secondsLeft == _secondsShown)
            return;

        _secondsShown = secondsLeft;
        _caption.Text = IsRewardEarned ? "Reward earned!" : $"Reward in {secondsLeft}";
    }

    private void Feature(string assetPath, PromotedGame? game, Action clicked)
    {
        _featuredGame.Present(game, clicked);
        _creative.Owner.Require<Button>().Clicked += clicked;

        // A cached file need not have an extension, so whatever is no picture is taken for a video.
        _creative.Texture = (Path.GetExtension(assetPath) == ".mp4" ? null : Texture.TryLoad(assetPath)) ?? Play(assetPath);
    }

    private Texture Play(string videoPath)
    {
        var player = Owner.Add<VideoPlayer>();
        (player.Url, player.Target, player.Loop) = (videoPath, new Texture(VideoPixels, VideoPixels), true);
        player.Play();
        return player.Target;
    }

    private void List(IReadOnlyList<PromotedGame> games, Action<PromotedGame> clicked)
    {
        foreach (var game in games)
            Scene.Instantiate(_cardTemplate, _list.Content.Owner).Present(game, () => clicked(game));
    }
}
