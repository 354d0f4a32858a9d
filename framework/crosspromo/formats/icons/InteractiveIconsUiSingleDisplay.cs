using Engine.UI;

namespace Halvex.CrossPromo;

/// <summary>One icon on a screen, which gives way to that of another game at every tap.</summary>
public sealed class InteractiveIconsUiSingleDisplay : Component, IPointerClick
{
    /// <summary>The displays that wait for their first icon. There may be fewer games than displays, so the order matters.</summary>
    private static readonly SimplePriorityQueue<InteractiveIconsUiSingleDisplay> InitQueue = new();

    /// <summary>Gets its first icon without waiting for <see cref="Show"/>.</summary>
    [Authored] private bool _loadAdAtStart = true;

    /// <summary>Lower gets its first icon sooner.</summary>
    [Authored] private int _priority = 1;
    [Authored, Required] private Image _image = null!;
    [Authored, Required] private Group _canvasGroup = null!;

    private bool _forceHide;

    public event Action<InteractiveIconsUiSingleDisplay>? Shown;
    public event Action<InteractiveIconsUiSingleDisplay>? Hidden;

    public bool IsVisible { get; private set; }
    public InteractiveIcon? Ad { get; private set; }

    public void OnPointerClick(Pointer pointer)
    {
        Ad?.Click();
        NextAd();
    }

    public void Show()
    {
        _forceHide = false;
        if (Ad is { IsVisible: true })
            Present();
        else
            NextAd();
    }

    /// <summary>Keeps the display hidden until <see cref="Show"/>, whatever it loads meanwhile.</summary>
    public void Hide()
    {
        _forceHide = true;
        SetVisible(false);
    }

    public void NextAd()
    {
        // Asked for while the old icon lives, so that it is of another game.
        var next = CrossPromoService.Current?.GetAd<InteractiveIcon>();
        Unload();
        SetVisible(false);
        Ad = next;
        next?.Shown += Present;
        next?.Show();
    }

    public void Unload()
    {
        StopAllRoutines();
        Ad?.Destroy();
        Ad = null;
    }

    protected override void OnStarted()
    {
        SetVisible(false);
        if (!_loadAdAtStart)
            return;

        InitQueue.Enqueue(this, _priority);
        Run(ServeInitQueue());
    }

    protected override void OnDestroyed() => Unload();

    /// <summary>
    /// Every waiting display runs this, so that none depends on another staying alive; the first to wake serves them all.
    /// </summary>
    private static IEnumerator<Wait> ServeInitQueue()
    {
        // The displays of one screen start in the same frame, and all of them must be in the queue first.
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => InitQueue.Count == 0 || CrossPromoService.Current?.IsAdAvailable<InteractiveIcon>() == true);
        while (InitQueue.Count > 0)
        {
            if (InitQueue.Dequeue() is { Ad: null } display && display.Exists())
                display.NextAd();
        }
    }

    private void Present()
    {
        _image.Texture = Ad?.Picture;
        SetVisible(true);
    }

    private void SetVisible(bool isVisible)
    {
        IsVisible = isVisible && !_forceHide;
        (_canvasGroup.Alpha, _canvasGroup.TakesTouches) = (IsVisible ? 1f : 0f, IsVisible);
        (IsVisible ? Shown : Hidden)?.Invoke(this);
    }
}
