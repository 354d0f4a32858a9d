namespace Velmora.Ads;

/// <summary>
/// One ask for a rewarded video, as the view that asked sees it. The view waits from the ask until the video opens, fails or
/// closes; the video's close pays the ask's callback unless the view has dropped it.
/// </summary>
public sealed class AdRequest
{
    private List<Action<bool>>? _waiting = [];

    /// <summary>Asked for; the video has neither opened, nor failed, nor closed yet.</summary>
    public bool IsAwaited => _waiting is not null;

    public bool IsFailed { get; private set; }

    /// <summary>Runs once when the wait ends, with whether the video failed; at once if it has ended already.</summary>
    public void OnAnswered(Action<bool> answered)
    {
        if (_waiting is null)
            answered(IsFailed);
        else
            _waiting.Add(answered);
    }

    /// <summary>
    /// Keeps the view's controls from answering while the video is awaited. If the video fails, the ask is dropped, so that nothing
    /// pays for it later.
    /// </summary>
    public AdRequest HoldControls(Component view)
    {
        var group = view.Get<Group>() ?? view.Owner.Add<Group>();
        group.Interactable = false;
        OnAnswered(isFailed =>
        {
            group.Interactable = true;
            if (isFailed)
                Drop();
        });
        return this;
    }

    /// <summary>The asker has gone or given up: no close pays for this ask any more.</summary>
    public void Drop()
    {
        AdsManager.Forget(this);
        Answer(isFailed: false);
    }

    internal void Answer(bool isFailed)
    {
        if (_waiting is not { } waiting)
            return;

        IsFailed = isFailed;
        _waiting = null;
        waiting.ForEach(answered => Guard.Run(answered, isFailed));
    }
}
