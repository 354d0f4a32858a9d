using Engine.Graphics;
using Halvex.Assets;

namespace Halvex.CrossPromo;

/// <summary>A silent video that plays into a texture on one of the game's own screens, and moves on from campaign to campaign.</summary>
public sealed class EmbeddedSquare : Ad
{
    private readonly CrossPromoService _service;
    private string _assetUrl;
    private IAdInfo _currentlyDisplayedAdInfo;
    private Stage? _stage;
    private VideoPlayer? _videoPlayer;
    private bool _isClickRunning;

    /// <summary>The video that plays, which the cache keeps until the square hides or plays the next.</summary>
    private IDisposable? _videoShown;

    /// <summary>Set by one click for the next, after which the following video starts in so many seconds.</summary>
    private float? _delayAfterNextClick;

    internal EmbeddedSquare(CrossPromoService service, string assetUrl, IAdInfo info) =>
        (_service, _assetUrl, _currentlyDisplayedAdInfo) = (service, assetUrl, info);

    /// <summary>When false, <see cref="Impress"/> reports an impression beyond the one that every video counts as.</summary>
    public bool AutoExecuteImpression { get; set; } = true;

    /// <summary>Whether the next campaign follows when a video ends.</summary>
    public bool AutoDisplayNextCreation { get; set; } = true;

    /// <summary>Whether a video that no other follows loops; otherwise the square hides.</summary>
    public bool LoopCreationInManualMode { get; set; } = true;

    /// <summary>The square's own, not a copy.</summary>
    public override IAdInfo DisplayedAdInfo => _currentlyDisplayedAdInfo;

    public override void Show() => Exceptions.Throw(
        new NotSupportedException("An embedded square needs a place: use Show(targetTexture, host, hideElementDisplayingAdHandler)."));

    /// <summary>Starts playing. Any thread may call it.</summary>
    /// <param name="host">Carries the video player.</param>
    /// <param name="hideElementDisplayingAdHandler">Takes away whatever shows the texture, when the square hides.</param>
    public void Show(Texture? targetTexture, SceneObject? host, Action<EmbeddedSquare>? hideElementDisplayingAdHandler)
    {
        if (!CanBeUsed())
            RaiseShowFailed();
        else if (hideElementDisplayingAdHandler is null)
            Exceptions.Throw(new ArgumentNullException(nameof(hideElementDisplayingAdHandler)));
        else if (host is null)
            Exceptions.Throw(new ArgumentNullException(nameof(host)));
        else if (targetTexture is null)
            Exceptions.Throw(new ArgumentNullException(nameof(targetTexture)));
        else
            Enter(new Stage(targetTexture, host, hideElementDisplayingAdHandler));
    }

    public void Next()
    {
        Log.Info("[CP] Attempt to create the next ad in Embedded square.");
        if (!CanBeUsed())
        {
            RaiseShowFailed();
        }
        else if (_service.IsInitialized && _service.GetAd<EmbeddedSquare>(_currentlyDisplayedAdInfo.PlacementIdentifier) is { } next)
        {
            (_assetUrl, _currentlyDisplayedAdInfo) = (next._assetUrl, next._currentlyDisplayedAdInfo);
            Play();
        }
        else
        {
            RunOut();
        }
    }

    public void DelayedNext(float delayInSeconds)
    {
        if (delayInSeconds < 0f)
            EngineLog.Warning("[CP] Delay has been set to be less than 0!");

        if (delayInSeconds > 0f)
            NextAfter(delayInSeconds).Forget();
        else
            Next();
    }

    public override void Click()
    {
        if (CanBeUsed() && !_isClickRunning)
            ClickAsync().Forget();
    }

    public override void Hide()
    {
        if (!CanBeUsed())
            return;

        IsDestroyed = true;
        _videoPlayer?.Stop();
        _videoPlayer?.RemoveFromOwner();
        _videoShown?.Dispose();
        _stage?.Clear(this);
        (_videoPlayer, _stage) = (null, null);
        RaiseHidden();
        Log.Info("[CP] Hiding embedded square.");
    }

    public override void Destroy() => Hide();

    public override void Impress()
    {
        if (CanBeUsed() && !AutoExecuteImpression)
            ReportImpression();
    }

    private void Enter(Stage stage)
    {
        _stage = stage;
        ThreadUtility.ExecuteOnMainThread(Play);
    }

    private void Play()
    {
        if (_stage is null)
            return;

        _videoShown?.Dispose();
        _videoShown = FilesInUse.Hold(_assetUrl);
        var player = _videoPlayer ??= _stage.Host.Add<VideoPlayer>();
        (player.Url, player.Target, player.Loop) = (_assetUrl, _stage.Texture, !AutoDisplayNextCreation && LoopCreationInManualMode);
        player.Ended -= OnVideoEnded;
        player.Ended += OnVideoEnded;
        player.Play();

        RaiseShown();
        Log.InfoFormat("[CP] Show embedded square with promoted app id {0}.", _currentlyDisplayedAdInfo.PromotedAppId);
        ReportImpression();
    }

    private void ReportImpression() => _service.ExecuteImpression(AdUnit.EmbeddedSquare, _currentlyDisplayedAdInfo, doAdvanceQueue: true);

    private void OnVideoEnded()
    {
        _videoPlayer?.Ended -= OnVideoEnded;
        if (AutoDisplayNextCreation)
            Next();
        else if (!LoopCreationInManualMode)
            RunOut();
    }

    private void RunOut()
    {
        Log.Info("[CP] No ad is available for embedded square.");
        Hide();
    }

    private async Task NextAfter(float seconds)
    {
        await Clock.Delay(TimeSpan.FromSeconds(seconds));
        if (!IsDestroyed)
            Next();
    }

    /// <summary>Reads the settings anew at each click. Once the framework has stopped there are none, and the click only counts.</summary>
    private async Task ClickAsync()
    {
        var clicked = _currentlyDisplayedAdInfo;
        _isClickRunning = true;
        var clicking = ServiceClick(clicked);
        var settings = Core.Config?.GetDeserializedPropertyTree<CrossPromoConfigNode>(CrossPromoConfigNode.ConfigNodeKey);
        if (settings is null)
            Exceptions.Throw(new NullReferenceException($"The \"{CrossPromoConfigNode.ConfigNodeKey}\" settings are not available."));
        clicked.AlreadyClicked = await clicking;

        RaiseClicked();

        if (!IsDestroyed && _delayAfterNextClick is { } delay)
            DelayedNext(delay);
        _delayAfterNextClick = null;
        if (!IsDestroyed && settings is not null)
            ReactToClick(settings.embeddedSquareConfiguration);
    }

    // The square takes no other click until the service is done with this one, even when the click itself went no further.
    private async Task<bool> ServiceClick(IAdInfo clicked)
    {
        try
        {
            return await _service.ExecuteClickAsync(AdUnit.EmbeddedSquare, clicked);
        }
        finally
        {
            _isClickRunning = false;
        }
    }

    private void ReactToClick(EmbeddedSquareAdUnitConfiguration? config)
    {
        switch (config?.behaviourOnClick)
        {
            case EmbeddedSquareBehaviourOnClick.DoNothing:
                break;
            case EmbeddedSquareBehaviourOnClick.Hide:
                Hide();
                break;
            case EmbeddedSquareBehaviourOnClick.ShowNextVideo or null:
                _delayAfterNextClick = config?.nextVideoDelay ?? 0f;
                break;
            default:
                Exceptions.Throw(new ArgumentOutOfRangeException(nameof(config.behaviourOnClick)));
                break;
        }
    }

    /// <summary>Where the square is shown.</summary>
    private sealed record Stage(Texture Texture, SceneObject Host, Action<EmbeddedSquare> Clear);
}
