namespace Halvex.CrossPromo;

/// <summary>The events and the life span that the ads of all formats share.</summary>
public abstract class Ad : IAd
{
    public event Action? Shown;
    public event Action? Hidden;
    public event Action? ShowFailed;
    public event Action? Clicked;

    public abstract IAdInfo DisplayedAdInfo { get; }

    internal bool IsDestroyed { get; set; }

    public abstract void Show();

    public abstract void Click();

    public abstract void Hide();

    public virtual void Destroy() => IsDestroyed = true;

    public abstract void Impress();

    public virtual void AddTrackingParam(string key, string? value) => DisplayedAdInfo.TrackingEvents?.AddParameter(key, value);

    /// <summary>False for an ad that is used up, which is the caller's mistake and reported as one.</summary>
    public bool CanBeUsed()
    {
        if (IsDestroyed)
            Exceptions.Throw(
                new InvalidOperationException("This ad is disposed and should no longer be used. Request new ad through the service."));
        return !IsDestroyed;
    }

    private protected void RaiseShown() => Shown?.Invoke();

    private protected void RaiseHidden() => Hidden?.Invoke();

    private protected void RaiseShowFailed() => ShowFailed?.Invoke();

    private protected void RaiseClicked() => Clicked?.Invoke();
}
